/*
 * Paints the golden frame glow for takeable cells and the share icon that ServiceArt exposes. The
 * glow is built as a finished sprite on its own canvas, while the icon only draws onto a canvas
 * handed in by IconCanvas. Both layer strokes from back to front, so the order of the draw calls
 * decides what stays visible.
 */
using Engine.Drawing;
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>Draws the pieces of <see cref="ServiceArt"/>.</summary>
internal static class ServicePainter
{
    public const int GlowMargin = 22;

    public static Sprite Glow(int w, int h)
    {
        var m = GlowMargin;
        using var art = new ArtCanvas(w + 2 * m, h + 2 * m);
        var c = art.Canvas;
        // The corner radius is 13% of the shorter side, capped at 34: a 200 × 300 cell gets 26,
        // and the cap takes over from about 262 pixels.
        var radius = MathF.Min(34, MathF.Min(w, h) * 0.13f);
        using var frame = SkiaKit.RoundRect(m, m, m + w, m + h, radius);
        // Half of the 20 pixel stroke lies outside the frame, which leaves 12 of the 22 margin
        // pixels for the blur to fade in.
        using (var halo = SkiaKit.Stroke(Palette.HintGold.WithAlpha(235), 20))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.DrawPath(frame, halo);
        }
        using (var ring = SkiaKit.Stroke(SKColor.Parse("FFB800"), 8))
            c.DrawPath(frame, ring);
        using (var shine = SkiaKit.Stroke(new SKColor(255, 252, 225, 230), 2.5f))
            c.DrawPath(frame, shine);
        return art.ToSprite(UiArt.Name("glow", w, h));
    }

    public static void ShareIcon(SKCanvas c)
    {
        var a = new SKPoint(36, 60);
        var b = new SKPoint(86, 30);
        var d = new SKPoint(86, 90);
        using (var link = SkiaKit.Stroke(SKColors.White, 9))
        {
            c.DrawLine(a, b, link);
            c.DrawLine(a, d, link);
        }
        using var dot = SkiaKit.Fill(SKColors.White);
        using var rim = SkiaKit.Stroke(new SKColor(27, 35, 51, 210), 4);
        // The dots come after the links so that they cover the line ends.
        foreach (var p in new[] { a, b, d })
        {
            c.DrawCircle(p, 17, dot);
            c.DrawCircle(p, 17, rim);
        }
    }
}
