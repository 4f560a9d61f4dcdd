using System.Globalization;
using Engine.Drawing;
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>
/// Interface pieces drawn to order at an exact size in texture pixels (draw them at half size on a
/// 540 × 960 window for a crisp 2x), each size and colour made once and kept.
/// </summary>
public sealed class UiArt
{
    /// <summary>Room for the soft shadow on every side of a card; the card itself is the size asked for.</summary>
    public const int CardMargin = 16;

    private readonly Dictionary<(int Kind, int W, int H, int A, int B), Sprite> _cache = [];

    private readonly PictureCache _pictures;

    internal UiArt(PictureCache pictures)
    {
        _pictures = pictures;
        Backdrop = Solid("backdrop", new SKColor(12, 16, 28, 150));
        Pixel = Solid("pixel", SKColors.White);
    }

    /// <summary>One semi-transparent dark pixel, stretched behind an open dialog.</summary>
    public Sprite Backdrop { get; }

    /// <summary>One white pixel for tinted rectangles.</summary>
    public Sprite Pixel { get; }

    /// <summary>A rounded button with a vertical gradient over a darker bottom edge; pressed, the face sinks onto it.</summary>
    public Sprite Button(int widthPx, int heightPx, ButtonColor color, bool pressed = false)
    {
        var key = Key(0, widthPx, heightPx, (int)color, pressed ? 1 : 0);
        return _cache.TryGetValue(key, out var sprite) ? sprite : Add(key, () => UiPainter.Button(widthPx, heightPx, color, pressed));
    }

    /// <summary>A white rounded card with a coloured header band, with <see cref="CardMargin"/> of shadow around it.</summary>
    public Sprite Card(int widthPx, int heightPx, int headerPx, ButtonColor header)
    {
        var key = Key(1, widthPx, heightPx, headerPx, (int)header);
        return _cache.TryGetValue(key, out var sprite) ? sprite : Add(key, () => UiPainter.Card(widthPx, heightPx, headerPx, header));
    }

    /// <summary>A dark translucent pill behind a counter and its icon.</summary>
    public Sprite Pill(int widthPx, int heightPx)
    {
        var key = Key(2, widthPx, heightPx, 0, 0);
        return _cache.TryGetValue(key, out var sprite) ? sprite : Add(key, () => UiPainter.Pill(widthPx, heightPx, new SKColor(20, 28, 48, 150), "pill"));
    }

    /// <summary>A dark rounded pill for short messages.</summary>
    public Sprite Toast(int widthPx, int heightPx)
    {
        var key = Key(3, widthPx, heightPx, 0, 0);
        return _cache.TryGetValue(key, out var sprite) ? sprite : Add(key, () => UiPainter.Pill(widthPx, heightPx, new SKColor(28, 32, 44, 225), "toast"));
    }

    /// <summary>The empty groove of a progress bar.</summary>
    public Sprite ProgressTrack(int widthPx, int heightPx)
    {
        var key = Key(4, widthPx, heightPx, 0, 0);
        return _cache.TryGetValue(key, out var sprite) ? sprite : Add(key, () => UiPainter.ProgressTrack(widthPx, heightPx));
    }

    /// <summary>The fill of a progress bar at full length; crop its region to show a fraction.</summary>
    public Sprite ProgressFill(int widthPx, int heightPx, ButtonColor color)
    {
        var key = Key(5, widthPx, heightPx, (int)color, 0);
        return _cache.TryGetValue(key, out var sprite) ? sprite : Add(key, () => UiPainter.ProgressFill(widthPx, heightPx, color));
    }

    internal static string Name(string kind, int w, int h, string extra = "") =>
        string.Create(CultureInfo.InvariantCulture, $"ui_{kind}_{w}x{h}{extra}");

    private static (int, int, int, int, int) Key(int kind, int w, int h, int a, int b)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(w, 4);
        ArgumentOutOfRangeException.ThrowIfLessThan(h, 4);
        return (kind, w, h, a, b);
    }

    private Sprite Add((int Kind, int W, int H, int A, int B) key, Func<Sprite> draw)
    {
        var sprite = _pictures.Get(string.Create(CultureInfo.InvariantCulture, $"ui {key.Kind} {key.W}x{key.H} {key.A} {key.B}"), draw);
        _cache[key] = sprite;
        return sprite;
    }

    private static Sprite Solid(string name, SKColor color)
    {
        using var art = new ArtCanvas(1, 1);
        art.Canvas.Clear(color);
        return art.ToSprite(name);
    }
}
