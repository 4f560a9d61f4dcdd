/*
 * Draws the two gift box sprites with one routine. Low and High pass Build a name, two colours and
 * the sparkle flag, and Build layers glow, shadow, body, lid, bow and sparkles in that order,
 * because later layers cover earlier ones. Dots and Bow draw onto the same scaled canvas. Nothing
 * is cached here: a call paints a new sprite.
 */
using Engine.Drawing;
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>Gift boxes: blue wrap with a white ribbon for low levels, gold with a red ribbon and sparkles for high.</summary>
internal static class BoxArt
{
    public const int Size = 120;
    private const float Line = 2.6f;

    public static Sprite Low() => Build("box_blue", SKColor.Parse("3E8BFF"), SKColor.Parse("FFFFFF"), sparkle: false);

    public static Sprite High() => Build("box_gold", SKColor.Parse("F7C431"), SKColor.Parse("E8384F"), sparkle: true);

    private static Sprite Build(string name, SKColor wrap, SKColor ribbon, bool sparkle)
    {
        using var art = new ArtCanvas(Size, Size);
        var c = art.Canvas;
        // Drawn on a slightly smaller grid, then grown to fill the unit square.
        c.Scale(1.15f, 1.15f, 60, 60);
        if (sparkle)
        {
            using var glow = SkiaKit.Radial(new SKPoint(60, 66), 58, new SKColor(255, 230, 140, 170), new SKColor(255, 230, 140, 0));
            c.DrawCircle(60, 66, 58, glow);
        }
        using (var shadow = SkiaKit.Oval(60, 108, 42, 7))
            SkiaKit.Shadow(c, shadow, new SKColor(10, 30, 15, 90), 2f);

        var outline = Palette.Outline(wrap);
        // A white ribbon takes its outline from a pale blue instead of from white; only Low passes
        // white, so the gold box keeps a red-based edge.
        var ribbonOutline = Palette.Outline(ribbon == SKColors.White ? SKColor.Parse("9DB7E0") : ribbon);

        // Body, then the lid that overhangs it.
        using (var body = SkiaKit.RoundRect(20, 50, 100, 108, 8))
        {
            using var fill = SkiaKit.Vertical(50, 108, Palette.Darker(wrap, 0.05f), Palette.Darker(wrap, 0.28f));
            SkiaKit.Part(c, body, fill, outline, Line);
            c.Save();
            // The clip keeps dots and ribbon inside the rounded corners; it is undone before the
            // edges are stroked, as it would cut off the outer half of the outline.
            c.ClipPath(body, SKClipOperation.Intersect, true);
            Dots(c, wrap, 20, 50, 100, 108);
            using var ribbonFill = SkiaKit.Fill(Palette.Darker(ribbon, 0.06f));
            c.DrawRect(51, 50, 18, 58, ribbonFill);
            c.Restore();
            using var ribbonEdge = SkiaKit.Stroke(ribbonOutline, Line * 0.8f);
            // The lines start at 58, hidden under the lid, which reaches down to 60.
            c.DrawLine(51, 58, 51, 107, ribbonEdge);
            c.DrawLine(69, 58, 69, 107, ribbonEdge);
            using var edge = SkiaKit.Stroke(outline, Line);
            // Stroked once more because the dots and the ribbon were painted up to the body's
            // edge.
            c.DrawPath(body, edge);
        }
        using (var lid = SkiaKit.RoundRect(13, 38, 107, 60, 8))
        {
            using var fill = SkiaKit.Vertical(38, 60, Palette.Lighter(wrap, 0.22f), wrap);
            SkiaKit.Part(c, lid, fill, outline, Line);
            using var band = SkiaKit.RoundRect(50, 38, 70, 60, 2);
            using var ribbonFill = SkiaKit.Vertical(38, 60, Palette.Lighter(ribbon, 0.1f), ribbon);
            SkiaKit.Part(c, band, ribbonFill, ribbonOutline, Line * 0.8f);
            using var gloss = SkiaKit.Stroke(new SKColor(255, 255, 255, 130), 3.5f);
            c.DrawLine(20, 44, 44, 44, gloss);
        }
        Bow(c, ribbon, ribbonOutline);
        if (sparkle)
        {
            using var white = SkiaKit.Fill(SKColors.White);
            foreach (var (x, y, s) in new[] { (100f, 22f, 10f), (16f, 30f, 6f), (92f, 84f, 6f) })
            {
                using var star = SkiaKit.Sparkle(x, y, s);
                c.DrawPath(star, white);
            }
        }
        return art.ToSprite(name);
    }

    private static void Dots(SKCanvas c, SKColor wrap, float left, float top, float right, float bottom)
    {
        using var dot = SkiaKit.Fill(Palette.Lighter(wrap, 0.35f).WithAlpha(150));
        var row = 0;
        // Odd rows shift by 7, half the 14 step, to stagger the dots: on the body, rows fall at y
        // 60, 73, 86 and 99, with x starting at 26, 33, 26 and 33.
        for (var y = top + 10; y < bottom; y += 13, row++)
            for (var x = left + 6 + (row % 2) * 7; x < right; x += 14)
                c.DrawCircle(x, y, 2.6f, dot);
    }

    private static void Bow(SKCanvas c, SKColor ribbon, SKColor outline)
    {
        // The side mirrors the loop about x 60: the first curve ends at x 30 for -1 and at 90 for
        // 1.
        foreach (var side in new[] { -1f, 1f })
        {
            using var b = new SKPathBuilder();
            b.MoveTo(60, 38);
            b.CubicTo(60 + side * 10, 14, 60 + side * 36, 12, 60 + side * 30, 30);
            b.CubicTo(60 + side * 27, 38, 60 + side * 14, 40, 60, 38);
            b.Close();
            using var loop = b.Detach();
            using var fill = SkiaKit.Vertical(14, 40, Palette.Lighter(ribbon, 0.12f), Palette.Darker(ribbon, 0.1f));
            SkiaKit.Part(c, loop, fill, outline, Line);
            using var fold = SkiaKit.Stroke(outline.WithAlpha(140), 2f);
            c.DrawLine(60 + side * 6, 33, 60 + side * 22, 25, fold);
        }
        // Drawn last to cover the point (60, 38) where both loops meet.
        using var knot = SkiaKit.RoundRect(53, 30, 67, 42, 5);
        SkiaKit.Part(c, knot, ribbon, Line);
    }
}
