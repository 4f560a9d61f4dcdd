using Engine.Drawing;

namespace Quobel.Strivo.Content.Art;

/// <summary>The pictures of the daily reward, the rating panel and the share card.</summary>
public sealed class ServiceArt
{
    /// <summary>How far a cell's glow reaches past the cell on every side, in texture pixels.</summary>
    public const int GlowMargin = ServicePainter.GlowMargin;

    private readonly Dictionary<(int W, int H), Sprite> _glows = [];

    private readonly PictureCache _pictures;

    internal ServiceArt(PictureCache pictures)
    {
        _pictures = pictures;
        Share = pictures.Get("icon_share", () => IconCanvas.Draw("icon_share", IconArt.Size, ServicePainter.ShareIcon));
    }

    /// <summary>Three linked dots: this button hands something on.</summary>
    public Sprite Share { get; }

    /// <summary>A golden glow around a cell of <paramref name="widthPx"/> × <paramref name="heightPx"/> that can be taken now; <see cref="GlowMargin"/> wider on every side.</summary>
    public Sprite Glow(int widthPx, int heightPx)
    {
        if (!_glows.TryGetValue((widthPx, heightPx), out var sprite))
            _glows[(widthPx, heightPx)] = sprite = _pictures.Get($"glow {widthPx}x{heightPx}", () => ServicePainter.Glow(widthPx, heightPx));
        return sprite;
    }

    /// <summary>The picture a share hands on, as PNG bytes: the runner of <paramref name="level"/> on a stadium card.</summary>
    public static byte[] ShareCard(int level, int levelCount) => ShareCardPainter.Png(Math.Clamp(level, 1, levelCount), levelCount);
}
