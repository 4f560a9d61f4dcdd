/*
 * Draws the small dialog marks onto a canvas the caller supplies, in fixed coordinates centred on
 * x = 60. Each method stands alone and paints from back to front, so the order of its draw calls
 * decides what covers what. The methods set no scale of their own, so the caller's transform
 * decides the size and place of the mark.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>The small marks dialogs use: close, lock, the language globe, a tick, the level star.</summary>
internal static class DialogIcons
{
    private static readonly SKColor s_ink = SKColor.Parse("2B2F45");

    public static void Close(SKCanvas c)
    {
        // The shadow is 4 wider than the cross and 6 lower, and goes first so the white strokes
        // cover its middle.
        using var shadow = SkiaKit.Stroke(new SKColor(0, 0, 0, 70), 20);
        shadow.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(36, 40, 84, 88, shadow);
        c.DrawLine(84, 40, 36, 88, shadow);
        using var cross = SkiaKit.Stroke(SKColors.White, 16);
        cross.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(36, 34, 84, 82, cross);
        c.DrawLine(84, 34, 36, 82, cross);
    }

    public static void Lock(SKCanvas c)
    {
        using (var shackle = SkiaKit.Stroke(SKColor.Parse("8A93A8"), 12))
        {
            // The arc is the upper half of its oval and ends at y = 44. The two legs carry it down
            // to 56, where the body, starting at 52 and drawn later, hides their ends.
            c.DrawArc(new SKRect(36, 18, 84, 70), 180, 180, false, shackle);
            c.DrawLine(84, 44, 84, 56, shackle);
            c.DrawLine(36, 44, 36, 56, shackle);
        }
        using (var body = SkiaKit.RoundRect(24, 52, 96, 108, 12))
        {
            using var fill = SkiaKit.Vertical(52, 108, SKColor.Parse("FFD85C"), SKColor.Parse("E9A923"));
            SkiaKit.Part(c, body, fill, s_ink, 4);
        }
        using var hole = SkiaKit.Circle(60, 76, 8);
        using var ink = SkiaKit.Fill(s_ink);
        c.DrawPath(hole, ink);
        c.DrawRect(56, 78, 8, 16, ink);
    }

    public static void Globe(SKCanvas c)
    {
        using (var disc = SkiaKit.Circle(60, 60, 44))
        {
            using var fill = SkiaKit.Radial(new SKPoint(46, 44), 64, SKColor.Parse("8FD3FF"), SKColor.Parse("2F9BFF"));
            SkiaKit.Part(c, disc, fill, s_ink, 4);
        }
        using var line = SkiaKit.Stroke(SKColors.White, 4);
        c.DrawOval(60, 60, 20, 44, line);
        c.DrawLine(16, 60, 104, 60, line);
        c.DrawLine(60, 16, 60, 104, line);
        // At 22 above or below the centre, a disc of radius 44 is about 38 wide to each side, so
        // both arcs end on its edge at x = 22 and 98.
        c.DrawArc(new SKRect(22, 24, 98, 52), 180, 180, false, line);
        c.DrawArc(new SKRect(22, 68, 98, 96), 0, 180, false, line);
    }

    public static void Tick(SKCanvas c)
    {
        using var disc = SkiaKit.Circle(60, 60, 46);
        SkiaKit.Part(c, disc, SKColor.Parse("2ECC71"), 4);
        using var tick = SkiaKit.Stroke(SKColors.White, 14);
        tick.StrokeCap = SKStrokeCap.Round;
        tick.StrokeJoin = SKStrokeJoin.Round;
        // One path holds both strokes, so the round join applies at the corner (54, 80).
        using var b = new SKPathBuilder();
        b.MoveTo(36, 62);
        b.LineTo(54, 80);
        b.LineTo(86, 42);
        using var path = b.Detach();
        c.DrawPath(path, tick);
    }

    public static void LevelStar(SKCanvas c)
    {
        using var star = SkiaKit.Star(60, 62, 54, 26, 5);
        // The gradient starts at 8, the star's centre 62 less its outer radius 54.
        using var fill = SkiaKit.Vertical(8, 112, SKColor.Parse("FFE27A"), SKColor.Parse("F5A623"));
        SkiaKit.Shadow(c, star, new SKColor(0, 0, 0, 70), 4, 0, 4);
        SkiaKit.Part(c, star, fill, SKColor.Parse("B86E00"), 4);
    }

    /// <summary>A play mark: the action of this button is a video.</summary>
    public static void Video(SKCanvas c)
    {
        using var tile = SkiaKit.RoundRect(14, 26, 106, 94, 16);
        using var fill = SkiaKit.Fill(SKColors.White);
        SkiaKit.Shadow(c, tile, new SKColor(0, 0, 0, 70), 3, 0, 3);
        c.DrawPath(tile, fill);
        // The triangle's box is centred on 64, not 60, because its weight lies near the flat side:
        // its centroid is at x = 58.7.
        using var play = CurrencyArt.Poly(new SKPoint(48, 42), new SKPoint(80, 60), new SKPoint(48, 78));
        using var red = SkiaKit.Fill(SKColor.Parse("E0245E"));
        c.DrawPath(play, red);
    }
}
