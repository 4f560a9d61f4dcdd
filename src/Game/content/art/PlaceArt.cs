using Engine.Drawing;
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>The board's starting mats: a pale pad with a white rim pressed into the grass, and its merge-hint glow.</summary>
internal static class PlaceArt
{
    /// <summary>Picture size; the mat itself is one world unit square, the rest is room for the glow.</summary>
    public const int Size = 144;
    private const float Mat = 120f;
    private const float Radius = 24f;

    public static Sprite Normal() => Build("place", highlighted: false);

    public static Sprite Highlighted() => Build("place_merge", highlighted: true);

    private static Sprite Build(string name, bool highlighted)
    {
        using var art = new ArtCanvas(Size, Size);
        var c = art.Canvas;
        var m = (Size - Mat) / 2f;
        var rect = new SKRect(m, m, m + Mat, m + Mat);
        using var mat = SkiaKit.RoundRect(rect.Left, rect.Top, rect.Right, rect.Bottom, Radius);

        if (highlighted)
        {
            using var glow = SkiaKit.Stroke(Palette.HintGold.WithAlpha(230), 12);
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            c.DrawPath(mat, glow);
        }

        // A pad pressed into the grass: darker rim at the top where the sun doesn't reach.
        using (var fill = highlighted
                   ? SkiaKit.Linear(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Bottom),
                       [Palette.Mint.WithAlpha(235), Palette.Mix(Palette.Mint, Palette.HintGold, 0.5f).WithAlpha(235), Palette.HintGold.WithAlpha(235)])
                   : SkiaKit.Vertical(rect.Top, rect.Bottom, new SKColor(255, 255, 240, 40), new SKColor(255, 255, 240, 70)))
            c.DrawPath(mat, fill);

        c.Save();
        c.ClipPath(mat, SKClipOperation.Intersect, true);
        using (var inner = SkiaKit.Stroke(new SKColor(10, 50, 20, highlighted ? (byte)50 : (byte)90), 10))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            c.Save();
            c.Translate(0, 3);
            c.DrawPath(mat, inner);
            c.Restore();
        }
        if (highlighted)
        {
            using var shine = SkiaKit.Vertical(rect.Top, rect.MidY, new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0));
            c.DrawRect(rect.Left, rect.Top, rect.Width, rect.Height / 2, shine);
        }
        c.Restore();

        using (var rim = SkiaKit.Stroke(highlighted ? SKColors.White : new SKColor(255, 255, 255, 215), highlighted ? 5.5f : 4.5f))
            c.DrawPath(mat, rim);
        return art.ToSprite(name);
    }
}
