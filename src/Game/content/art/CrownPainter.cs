/*
 * Draws a crown onto a canvas the caller owns, seen from the front or from above. Both views build
 * one outline path, fill it with the gold paint fitted to that path's bounds, and then add the
 * stones, which must come last to stay visible. Apart from the line width, sizes are multiples of
 * the half width or radius passed in.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>A small gold crown with ruby and sapphire stones.</summary>
internal static class CrownPainter
{
    private static readonly SKColor s_gold = SKColor.Parse("F7C531");

    /// <summary>Front view; <paramref name="baseY"/> is where the crown sits on the head.</summary>
    public static void Front(SKCanvas c, float cx, float baseY, float half, float line)
    {
        // For half 20, h is 21: the middle point rises 22.05 above baseY and the band reaches 3.15
        // below it.
        var h = half * 1.05f;
        using var b = new SKPathBuilder();
        b.MoveTo(cx - half, baseY + h * 0.15f);
        b.LineTo(cx - half * 1.08f, baseY - h * 0.85f);
        b.LineTo(cx - half * 0.5f, baseY - h * 0.35f);
        b.LineTo(cx, baseY - h * 1.05f);
        b.LineTo(cx + half * 0.5f, baseY - h * 0.35f);
        b.LineTo(cx + half * 1.08f, baseY - h * 0.85f);
        b.LineTo(cx + half, baseY + h * 0.15f);
        b.Close();
        using var crown = b.Detach();
        using var fill = MetalPaints.Paint(KitMetal.Gold, crown.Bounds);
        SkiaKit.Part(c, crown, fill, Palette.Outline(s_gold), line);
        using var ruby = SkiaKit.Fill(Palette.Ruby);
        using var sapphire = SkiaKit.Fill(Palette.Boost);
        c.DrawCircle(cx, baseY - h * 0.12f, half * 0.17f, ruby);
        c.DrawCircle(cx - half * 0.55f, baseY - h * 0.05f, half * 0.12f, sapphire);
        c.DrawCircle(cx + half * 0.55f, baseY - h * 0.05f, half * 0.12f, sapphire);
        using var tip = SkiaKit.Fill(SKColor.Parse("FFF4B0"));
        c.DrawCircle(cx, baseY - h * 1.05f, half * 0.12f, tip);
        c.DrawCircle(cx - half * 1.08f, baseY - h * 0.85f, half * 0.1f, tip);
        c.DrawCircle(cx + half * 1.08f, baseY - h * 0.85f, half * 0.1f, tip);
    }

    /// <summary>From above: a gold ring with five points around the top of the head.</summary>
    public static void Top(SKCanvas c, float cx, float cy, float r, float line)
    {
        using var star = SkiaKit.Star(cx, cy, r * 1.35f, r * 0.98f, 5, 0);
        using var hole = SkiaKit.Circle(cx, cy, r * 0.62f);
        // Op gives null when it fails; the copy then stands in, without the hole, so that ring and
        // star are disposed as separate paths.
        using var ring = star.Op(hole, SKPathOp.Difference) ?? new SKPath(star);
        using var fill = MetalPaints.Paint(KitMetal.Gold, ring.Bounds);
        SkiaKit.Part(c, ring, fill, Palette.Outline(s_gold), line);
        using var ruby = SkiaKit.Fill(Palette.Ruby);
        // At 0.8 r the stone sits midway between the hole (0.62 r) and the star's inner radius
        // (0.98 r).
        c.DrawCircle(cx + r * 0.8f, cy, r * 0.2f, ruby);
    }
}
