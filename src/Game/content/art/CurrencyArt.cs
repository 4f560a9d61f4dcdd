/*
 * Paints the coin, gem, bolt and star pictures from fixed coordinates and builds polygon paths
 * that other painters use too. Each picture goes from back to front: shadow or glow, filled
 * shapes, then any highlights. Drawing follows the canvas's current transform, which lets
 * BonusIcons shrink a whole coin, so each Save here must keep its Restore. Paths and paints are
 * disposed after use, but Poly's result belongs to its caller.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>Coin, gem and boost symbols, drawn on the 120-unit icon grid.</summary>
internal static class CurrencyArt
{
    private static readonly SKColor s_goldDark = SKColor.Parse("B9800B");

    public static void Coin(SKCanvas c)
    {
        using (var shadow = SkiaKit.Circle(60, 64, 50))
            SkiaKit.Shadow(c, shadow, new SKColor(90, 60, 0, 80), 3f);
        using (var rim = SkiaKit.Circle(60, 60, 50))
        {
            using var fill = SkiaKit.Vertical(10, 110, SKColor.Parse("FFD84A"), SKColor.Parse("E29A12"));
            SkiaKit.Part(c, rim, fill, s_goldDark, 3.5f);
        }
        using (var face = SkiaKit.Circle(60, 60, 39))
        {
            using var fill = SkiaKit.Radial(new SKPoint(48, 42), 60, SKColor.Parse("FFEE9A"), Palette.Coin, SKColor.Parse("EDAA1C"));
            SkiaKit.Part(c, face, fill, SKColor.Parse("D2930F"), 3f);
        }
        // The star sits pressed into the face: a light lip below-right, a dark one above-left.
        using (var star = SkiaKit.Star(60, 62, 25, 11, 5))
        {
            using var lip = SkiaKit.Fill(SKColor.Parse("FFF3B8"));
            c.Save();
            c.Translate(1.8f, 2.2f);
            c.DrawPath(star, lip);
            c.Restore();
            using var sunk = SkiaKit.Fill(SKColor.Parse("D9960F"));
            c.DrawPath(star, sunk);
            // A third star, 0.86 of the size about the star's own centre (60, 62): its points
            // reach 21.5 instead of 25, which leaves the darker star showing as a rim.
            using var inner = SkiaKit.Fill(SKColor.Parse("F2B625"));
            c.Save();
            c.Translate(0.8f, 1f);
            c.Scale(0.86f, 0.86f, 60, 62);
            c.DrawPath(star, inner);
            c.Restore();
        }
        using var shine = SkiaKit.Stroke(new SKColor(255, 255, 255, 170), 5);
        // Skia measures angles clockwise from the right, so 200 to 255 degrees is the upper left;
        // the radius of 38 keeps the arc's centre line just within the face's 39.
        c.DrawArc(new SKRect(22, 22, 98, 98), 200, 55, false, shine);
    }

    public static void Gem(SKCanvas c)
    {
        // Points a to d form the top edge at y 30, e to i the widest line at y 50, and j the tip.
        SKPoint a = new(28, 30), b = new(48, 30), cc = new(72, 30), d = new(92, 30);
        SKPoint e = new(8, 50), f = new(36, 50), g = new(60, 50), h = new(84, 50), i = new(112, 50), j = new(60, 110);
        using (var outlineShape = Poly(a, d, i, j, e))
            SkiaKit.Shadow(c, outlineShape, new SKColor(90, 0, 30, 90), 3f, 0, 4);

        // Seven triangles above y 50 and four below it fill the outline without gaps, because
        // neighbours share their corner points.
        Facet(c, "FF7BA3", e, a, f);
        Facet(c, "FF5C8D", a, b, f);
        Facet(c, "FF8DB0", b, g, f);
        Facet(c, "FFB3CA", b, cc, g);
        Facet(c, "FF8DB0", cc, h, g);
        Facet(c, "F04577", cc, d, h);
        Facet(c, "D8245A", d, i, h);
        Facet(c, "E0245E", e, f, j);
        Facet(c, "B8164A", f, g, j);
        Facet(c, "EC3A6F", g, h, j);
        Facet(c, "9C0F3C", h, i, j);

        using var edge = SkiaKit.Stroke(new SKColor(255, 200, 215, 150), 1.6f);
        c.DrawLine(e, i, edge);
        using var whole = Poly(a, d, i, j, e);
        using var outline = SkiaKit.Stroke(SKColor.Parse("7A0E30"), 3.5f);
        c.DrawPath(whole, outline);
        using var white = SkiaKit.Fill(SKColors.White);
        using var sparkle = SkiaKit.Sparkle(40, 40, 9);
        c.DrawPath(sparkle, white);
    }

    public static void Boost(SKCanvas c)
    {
        using var bolt = Poly(new(72, 4), new(24, 66), new(54, 66), new(42, 116), new(96, 46), new(64, 46), new(84, 4));
        using (var glow = SkiaKit.Blurred(Palette.Boost.WithAlpha(140), 7))
            c.DrawPath(bolt, glow);
        using var fill = SkiaKit.Linear(new SKPoint(40, 4), new SKPoint(80, 116),
            [SKColor.Parse("B8E6FF"), Palette.Boost, SKColor.Parse("1457D6")]);
        SkiaKit.Part(c, bolt, fill, SKColor.Parse("0E3A8C"), 4f);
        using var shine = SkiaKit.Stroke(new SKColor(255, 255, 255, 210), 4);
        c.DrawLine(70, 14, 40, 58, shine);
    }

    /// <summary>A soft white star for bursts; tinted by whoever draws it.</summary>
    public static void StarParticle(SKCanvas c)
    {
        // The glow fades to zero alpha at radius 60, the edge of the grid, so the square picture
        // shows no border.
        using var glow = SkiaKit.Radial(new SKPoint(60, 60), 60, new SKColor(255, 255, 255, 140), new SKColor(255, 255, 255, 0));
        c.DrawCircle(60, 60, 60, glow);
        using var star = SkiaKit.Star(60, 62, 44, 19, 5);
        using var fill = SkiaKit.Fill(SKColors.White);
        c.DrawPath(star, fill);
    }

    private static void Facet(SKCanvas c, string hex, SKPoint p, SKPoint q, SKPoint r)
    {
        using var path = Poly(p, q, r);
        using var paint = SkiaKit.Fill(SKColor.Parse(hex));
        c.DrawPath(path, paint);
        // A thin stroke in the facet's own colour covers the faint line that antialiasing would
        // leave between triangles sharing an edge.
        using var seam = SkiaKit.Stroke(SKColor.Parse(hex), 0.8f);
        c.DrawPath(path, seam);
    }

    /// <summary>
    /// Joins the points in the order given and closes the shape; the caller must dispose the path.
    /// </summary>
    public static SKPath Poly(params SKPoint[] points)
    {
        using var b = new SKPathBuilder();
        b.AddPoly(points, true);
        return b.Detach();
    }
}
