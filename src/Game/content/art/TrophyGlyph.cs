/*
 * Draws a cup around a centre point with every coordinate a multiple of one size, so the whole
 * figure scales together: the bowl, stem and base are one filled path, and the handles are stroked
 * over it in the same colour.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>A simple cup: bowl, handles, stem and base, in one colour.</summary>
internal static class TrophyGlyph
{
    /// <summary>
    /// The size is nearer a half-width than a width: with size 10 the cup reaches 8 above and below
    /// the centre, and the handles about 11.4 to each side.
    /// </summary>
    public static void Paint(SKCanvas c, float cx, float cy, float size, SKColor color)
    {
        using var paint = SkiaKit.Fill(color);
        using var b = new SKPathBuilder();
        b.MoveTo(cx - size * 0.7f, cy - size * 0.8f);
        b.LineTo(cx + size * 0.7f, cy - size * 0.8f);
        b.QuadTo(cx + size * 0.7f, cy + size * 0.15f, cx + size * 0.12f, cy + size * 0.3f);
        b.LineTo(cx + size * 0.12f, cy + size * 0.55f);
        b.LineTo(cx + size * 0.45f, cy + size * 0.8f);
        b.LineTo(cx - size * 0.45f, cy + size * 0.8f);
        b.LineTo(cx - size * 0.12f, cy + size * 0.55f);
        b.LineTo(cx - size * 0.12f, cy + size * 0.3f);
        b.QuadTo(cx - size * 0.7f, cy + size * 0.15f, cx - size * 0.7f, cy - size * 0.8f);
        b.Close();
        using var cup = b.Detach();
        c.DrawPath(cup, paint);
        using var handle = SkiaKit.Stroke(color, size * 0.18f);
        // Skia measures angles clockwise from the right, so 90 plus 180 sweeps the left half of
        // the oval and 270 plus 180 the right.
        c.DrawArc(new SKRect(cx - size * 1.05f, cy - size * 0.7f, cx - size * 0.45f, cy - size * 0.05f), 90, 180, false, handle);
        c.DrawArc(new SKRect(cx + size * 0.45f, cy - size * 0.7f, cx + size * 1.05f, cy - size * 0.05f), 270, 180, false, handle);
    }
}
