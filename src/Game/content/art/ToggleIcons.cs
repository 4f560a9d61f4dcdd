/*
 * Draws the sound, music and bin icons as vector shapes in fixed icon coordinates onto a canvas
 * the caller provides. Each icon follows the same order: a soft shadow four units lower, then a
 * gradient body with an ink outline, then details on top. The off state of sound and music ends
 * with the same slash, drawn last so that it crosses the finished icon.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>Sound and music, each on and off (off crossed by a red slash), and the dismantle bin.</summary>
internal static class ToggleIcons
{
    private const float Line = 4f;
    private static readonly SKColor s_ink = SKColor.Parse("2B2F45");

    public static void Sound(SKCanvas c, bool on)
    {
        using var speaker = CurrencyArt.Poly(new(16, 46), new(36, 46), new(62, 22), new(62, 98), new(36, 74), new(16, 74));
        SkiaKit.Shadow(c, speaker, new SKColor(20, 30, 60, 70), 3f, 0, 4);
        using var fill = SkiaKit.Vertical(22, 98, SKColors.White, SKColor.Parse("D5DDEB"));
        SkiaKit.Part(c, speaker, fill, s_ink, Line);
        if (on)
        {
            using var wave = SkiaKit.Stroke(Palette.Boost, 7f);
            // Both arcs start at -50° and sweep 100°, so they open symmetrically around the
            // rightward direction. The ovals' right edges set their reach: x = 92 for the small
            // wave and 110 for the large one.
            c.DrawArc(new SKRect(52, 40, 92, 80), -50, 100, false, wave);
            c.DrawArc(new SKRect(50, 24, 110, 96), -50, 100, false, wave);
        }
        else
        {
            Slash(c);
        }
    }

    public static void Music(SKCanvas c, bool on)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(42, 30);
        b.LineTo(94, 18);
        b.LineTo(94, 80);
        b.LineTo(86, 80);
        b.LineTo(86, 36);
        b.LineTo(50, 44);
        b.LineTo(50, 92);
        b.LineTo(42, 92);
        b.Close();
        using var stems = b.Detach();
        using var heads = new SKPathBuilder();
        // The right edges of the heads, x = 50 and 94, match those of the stems, so the union has
        // no step there.
        heads.AddOval(new SKRect(22, 80, 50, 102), SKPathDirection.Clockwise);
        heads.AddOval(new SKRect(66, 68, 94, 90), SKPathDirection.Clockwise);
        using var headPath = heads.Detach();
        // Merging stems and heads first gives the note one outline and one gradient, without ink
        // lines where they overlap. If the path operation yields null, the stems alone are drawn.
        using var note = stems.Op(headPath, SKPathOp.Union) ?? new SKPath(stems);
        SkiaKit.Shadow(c, note, new SKColor(20, 30, 60, 70), 3f, 0, 4);
        using var fill = SkiaKit.Linear(new SKPoint(20, 18), new SKPoint(96, 104), [SKColor.Parse("C9A4FF"), SKColor.Parse("8B5CF6")]);
        SkiaKit.Part(c, note, fill, s_ink, Line);
        if (!on)
            Slash(c);
    }

    public static void Bin(SKCanvas c)
    {
        using var body = CurrencyArt.Poly(new(24, 36), new(96, 36), new(88, 110), new(32, 110));
        SkiaKit.Shadow(c, body, new SKColor(20, 30, 60, 80), 3f, 0, 4);
        using var fill = SkiaKit.Linear(new SKPoint(24, 0), new SKPoint(96, 0),
            [SKColor.Parse("8597B0"), SKColor.Parse("C7D2E2"), SKColor.Parse("7D8DA6")]);
        // The corner effect works on geometry: GetFillPath returns the body with its corners
        // rounded by 6, and that path is then filled and outlined. The shadow keeps the sharp
        // body, where the blur hides the difference.
        using var rounded = new SKPaint { PathEffect = SKPathEffect.CreateCorner(6) };
        using var soft = rounded.GetFillPath(body);
        SkiaKit.Part(c, soft, fill, s_ink, Line);
        using var rib = SkiaKit.Stroke(SKColor.Parse("5E6E88"), 4f);
        // The outer ribs lean away from the middle one: 44 ends at 42.4, 60 stays upright and 76
        // ends at 77.6.
        foreach (var x in new[] { 44f, 60f, 76f })
            c.DrawLine(x, 50, x + (x - 60) * 0.1f, 98, rib);
        // The lid starts above the body and ends at y = 38, two units below the body's top edge,
        // so it has to be painted after the body to cover the seam.
        using (var lid = SkiaKit.RoundRect(16, 24, 104, 38, 6))
        {
            using var lidFill = SkiaKit.Vertical(24, 38, SKColor.Parse("D8E0EC"), SKColor.Parse("94A4BC"));
            SkiaKit.Part(c, lid, lidFill, s_ink, Line);
        }
        using (var handle = SkiaKit.RoundRect(46, 12, 74, 26, 6))
        {
            using var stroke = SkiaKit.Stroke(s_ink, 5f);
            c.DrawPath(handle, stroke);
        }
        // A coin on the front: a runner dropped here is sold back.
        c.Save();
        c.Translate(62, 62);
        c.Scale(0.38f);
        CurrencyArt.Coin(c);
        c.Restore();
    }

    private static void Slash(SKCanvas c)
    {
        // The white line is 6 wider than the red one, leaving a 3 unit border on each side that
        // separates the slash from the icon.
        using var under = SkiaKit.Stroke(SKColors.White, 15f);
        c.DrawLine(22, 22, 100, 100, under);
        using var red = SkiaKit.Stroke(SKColor.Parse("E8384F"), 9f);
        c.DrawLine(22, 22, 100, 100, red);
    }
}
