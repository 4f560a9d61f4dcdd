/*
 * Paints four menu icons as layered shapes in 120-unit grid coordinates, which the caller's canvas
 * scales to pixels. Each method lays down a shadow first, then the body, then the details, since
 * later shapes cover earlier ones. `DropShadow` serves the three box-shaped icons, while
 * `Settings` casts its shadow from the path that `Gear` builds. The methods share only constants,
 * so they can be called in any order.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>Shop, stats, missions and settings, on the 120-unit icon grid.</summary>
internal static class MenuIcons
{
    private const float Line = 4f;
    private static readonly SKColor s_ink = SKColor.Parse("2B2F45");

    public static void Shop(SKCanvas c)
    {
        DropShadow(c, 16, 40, 104, 110, 10);
        using (var body = SkiaKit.RoundRect(20, 44, 100, 108, 8))
        {
            using var fill = SkiaKit.Vertical(44, 108, SKColor.Parse("FFF3D6"), SKColor.Parse("F4D9A6"));
            SkiaKit.Part(c, body, fill, s_ink, Line);
        }
        using (var door = SkiaKit.RoundRect(50, 70, 72, 108, 4))
            SkiaKit.Part(c, door, SKColor.Parse("3E8BFF"), Line * 0.8f);
        using (var window = SkiaKit.RoundRect(28, 66, 44, 84, 3))
            SkiaKit.Part(c, window, SKColor.Parse("9FE0FF"), Line * 0.7f);
        using (var window = SkiaKit.RoundRect(78, 66, 94, 84, 3))
            SkiaKit.Part(c, window, SKColor.Parse("9FE0FF"), Line * 0.7f);

        // Striped awning with a scalloped hem.
        using var b = new SKPathBuilder();
        b.MoveTo(14, 50);
        b.LineTo(24, 18);
        b.LineTo(96, 18);
        b.LineTo(106, 50);
        // Walks the hem from right to left in six scallops, each about 15.3 wide. For i = 5 the
        // curve goes from x = 106 to about 90.7; its control point at y = 64 pulls the middle down
        // to 57.
        for (var i = 5; i >= 0; i--)
        {
            var x0 = 14 + i * 92f / 6;
            b.QuadTo(x0 + 92f / 12, 64, x0, 50);
        }
        b.Close();
        using var awning = b.Detach();
        using var white = SkiaKit.Fill(SKColors.White);
        c.DrawPath(awning, white);
        c.Save();
        c.ClipPath(awning, SKClipOperation.Intersect, true);
        using var red = SkiaKit.Fill(SKColor.Parse("FF5A5F"));
        // Every other sixth is red. The stripes taper because the awning is 72 wide at the top and
        // 92 at the hem, and they run down to y = 70 so that the clip gives them the scalloped
        // edge.
        for (var i = 0; i < 6; i += 2)
        {
            var x0 = 14 + i * 92f / 6;
            using var stripe = CurrencyArt.Poly(new(x0, 70), new(x0 + 92f / 6, 70),
                new(24 + (i + 1) * 72f / 6, 18), new(24 + i * 72f / 6, 18));
            c.DrawPath(stripe, red);
        }
        c.Restore();
        // Stroked after the clip is lifted, or the outer half of the line would be lost, and after
        // the stripes, which would otherwise cover the inner half.
        using var edge = SkiaKit.Stroke(s_ink, Line);
        c.DrawPath(awning, edge);
    }

    public static void Stats(SKCanvas c)
    {
        DropShadow(c, 14, 14, 106, 108, 16);
        using (var card = SkiaKit.RoundRect(14, 12, 106, 106, 16))
        {
            using var fill = SkiaKit.Vertical(12, 106, SKColors.White, SKColor.Parse("E6EEF9"));
            SkiaKit.Part(c, card, fill, s_ink, Line);
        }
        (float X, float Top, string Hex)[] bars = [(28, 66, "2F9BFF"), (50, 48, "2ECC71"), (72, 30, "F7C431")];
        // Each bar ends at y = 92, so a smaller top means a taller bar: 66, 48 and 30 give heights
        // of 26, 44 and 62. With a width of 18 and starts 22 apart, the gaps are 4.
        foreach (var (x, top, hex) in bars)
        {
            using var bar = SkiaKit.RoundRect(x, top, x + 18, 92, 4);
            SkiaKit.Part(c, bar, SKColor.Parse(hex), Line * 0.8f);
        }
        using var baseLine = SkiaKit.Stroke(s_ink, Line);
        c.DrawLine(24, 94, 96, 94, baseLine);
    }

    public static void Missions(SKCanvas c)
    {
        DropShadow(c, 20, 16, 100, 112, 10);
        using (var board = SkiaKit.RoundRect(20, 14, 100, 110, 10))
        {
            using var fill = SkiaKit.Vertical(14, 110, SKColor.Parse("E2A05A"), SKColor.Parse("C07A36"));
            SkiaKit.Part(c, board, fill, s_ink, Line);
        }
        using (var paper = SkiaKit.RoundRect(29, 26, 91, 102, 5))
            SkiaKit.Part(c, paper, SKColors.White, 0);
        using (var clip = SkiaKit.RoundRect(44, 8, 76, 26, 6))
        {
            // Uses the clip's own bounds so that the full silver sheen falls within this small
            // part.
            using var fill = MetalPaints.Paint(KitMetal.Silver, clip.Bounds);
            SkiaKit.Part(c, clip, fill, s_ink, Line);
        }
        using var check = SkiaKit.Stroke(SKColor.Parse("22B35E"), 5f);
        using var line = SkiaKit.Stroke(SKColor.Parse("B8C2D3"), 5f);
        using var box = SkiaKit.Stroke(SKColor.Parse("9AA6BA"), 3f);
        for (var i = 0; i < 3; i++)
        {
            var y = 44 + i * 20;
            c.DrawRoundRect(new SKRect(35, y - 7, 49, y + 7), 3, 3, box);
            // Rows sit at y = 44, 64 and 84; the first two are ticked and the last is left open.
            if (i < 2)
            {
                using var tick = new SKPathBuilder();
                tick.MoveTo(37, y);
                tick.LineTo(42, y + 5);
                tick.LineTo(52, y - 8);
                using var tickPath = tick.Detach();
                c.DrawPath(tickPath, check);
            }
            c.DrawLine(57, y, 83, y, line);
        }
    }

    public static void Settings(SKCanvas c)
    {
        using var gear = Gear(60, 60, 48, 38, 8);
        SkiaKit.Shadow(c, gear, new SKColor(20, 30, 60, 70), 3f, 0, 4);
        using var fill = SkiaKit.Vertical(12, 108, SKColor.Parse("C9D3E3"), SKColor.Parse("7F8CA6"));
        using var hole = SkiaKit.Circle(60, 60, 15);
        // If the cut fails, a copy of the gear is used without a hole. It has to be a copy, since
        // `gear` and `ring` are each disposed at the end of the method.
        using var ring = gear.Op(hole, SKPathOp.Difference) ?? new SKPath(gear);
        SkiaKit.Part(c, ring, fill, s_ink, Line);
        using var inner = SkiaKit.Stroke(new SKColor(255, 255, 255, 120), 3f);
        c.DrawCircle(60, 60, 26, inner);
    }

    private static SKPath Gear(float cx, float cy, float outer, float inner, int teeth)
    {
        using var b = new SKPathBuilder();
        var step = MathF.Tau / teeth;
        for (var i = 0; i < teeth; i++)
        {
            var a = i * step;
            // Five points per tooth: the valley before it, a foot, two tips and the other foot.
            // With 8 teeth a step is 45 degrees, so the tip spans 13.5 degrees and the base 19.8,
            // which slopes the sides.
            var pts = new[] { (a - step * 0.5f, inner), (a - step * 0.22f, inner), (a - step * 0.15f, outer), (a + step * 0.15f, outer), (a + step * 0.22f, inner) };
            foreach (var (angle, r) in pts)
            {
                var p = new SKPoint(cx + r * MathF.Cos(angle), cy + r * MathF.Sin(angle));
                // Only the very first valley starts the contour; a move at each tooth would break
                // the gear into separate pieces.
                if (i == 0 && angle == a - step * 0.5f)
                    b.MoveTo(p);
                else
                    b.LineTo(p);
            }
        }
        b.Close();
        using var sharp = b.Detach();
        using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(4) };
        // The path effect rounds the corners by 4 units as the fill outline is worked out. The
        // result is a new path that the caller must dispose.
        return round.GetFillPath(sharp);
    }

    /// <summary>
    /// Here r and b are the right and bottom edges, not a width and height. Call it before painting
    /// the body, which then covers all but the offset, blurred rim.
    /// </summary>
    private static void DropShadow(SKCanvas c, float l, float t, float r, float b, float radius)
    {
        using var shape = SkiaKit.RoundRect(l, t, r, b, radius);
        SkiaKit.Shadow(c, shape, new SKColor(20, 30, 60, 70), 3f, 0, 4);
    }
}
