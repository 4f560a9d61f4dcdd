using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>
/// Everything outside the track: a grass apron, the advertising wall and the stands' rows with a
/// crowd near the front, kept soft because the counters and buttons sit on top of them.
/// </summary>
internal static class StandsPainter
{
    private const float Ppu = StadiumFrame.Ppu;
    private const float Wall = 0.8f;
    private const float RowDepth = 0.2f;
    private const int Rows = 24;
    private const int CrowdRows = 4;

    private static readonly SKColor s_seatA = SKColor.Parse("5D8FB4");
    private static readonly SKColor s_seatB = SKColor.Parse("4F82A8");
    private static readonly SKColor s_riser = SKColor.Parse("3F6C8F");
    private static readonly SKColor[] s_crowd =
    [
        SKColor.Parse("F26D6D"), SKColor.Parse("FFD166"), SKColor.Parse("FFFFFF"), SKColor.Parse("7BD389"),
        SKColor.Parse("FF9F5A"), SKColor.Parse("B58CFF"), SKColor.Parse("6EC8FF"), SKColor.Parse("F4A6C7"),
    ];

    // Seen from above a spectator is shoulders and hair.
    private static readonly SKColor[] s_hair =
    [
        SKColor.Parse("3A2A22"), SKColor.Parse("5A3A26"), SKColor.Parse("2A2630"), SKColor.Parse("C9A25A"), SKColor.Parse("8A5030"),
    ];

    public static void Paint(SKCanvas canvas)
    {
        canvas.Clear(s_riser);

        // Stand rows, outermost first so each nearer row overlaps the one behind.
        for (var i = Rows - 1; i >= 0; i--)
        {
            var offset = Wall + 0.1f + RowDepth * (i + 0.5f);
            using var ring = StadiumFrame.RingPath(offset);
            using var seat = SkiaKit.Stroke((i & 1) == 0 ? s_seatA : s_seatB, RowDepth * Ppu * 0.78f);
            canvas.DrawPath(ring, seat);
        }
        Crowd(canvas);

        // Roof shade over the far rows: the stands calm down towards the screen's edges.
        var roof = new SKColor(36, 62, 96);
        using (var fade = SkiaKit.Linear(new SKPoint(0, 0), new SKPoint(0, StadiumFrame.PixelHeight),
                   [roof.WithAlpha(170), roof.WithAlpha(0), roof.WithAlpha(0), roof.WithAlpha(180)], [0f, 0.17f, 0.74f, 1f]))
            canvas.DrawRect(0, 0, StadiumFrame.PixelWidth, StadiumFrame.PixelHeight, fade);

        // Advertising wall: coloured boards under a white top edge.
        Boards(canvas);

        // Grass apron between the track and the wall, in the wall's short noon shadow at its rim.
        using (var apron = StadiumFrame.RingPath(Wall - 0.04f))
        using (var grass = SkiaKit.Fill(SKColor.Parse("55B25C")))
        {
            canvas.Save();
            canvas.ClipPath(apron, SKClipOperation.Intersect, true);
            canvas.DrawPath(apron, grass);
            using var wallShade = SkiaKit.Stroke(new SKColor(15, 60, 25, 80), 0.14f * Ppu);
            wallShade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            canvas.DrawPath(apron, wallShade);
            canvas.Restore();
        }
    }

    private static void Boards(SKCanvas canvas)
    {
        using var wallRing = StadiumFrame.RingPath(Wall + 0.02f);
        using var boardBase = SkiaKit.Stroke(SKColor.Parse("2C5E9E"), 0.1f * Ppu);
        canvas.DrawPath(wallRing, boardBase);

        // Alternate board panels along the wall.
        using var measure = new SKPathMeasure(wallRing, true);
        var length = measure.Length;
        var panel = 1.6f * Ppu;
        var count = (int)(length / panel);
        panel = length / count;
        SKColor[] colours = [SKColor.Parse("2F9BFF"), SKColor.Parse("F7C431"), SKColor.Parse("2F9BFF"), SKColor.Parse("E0245E")];
        for (var i = 0; i < count; i++)
        {
            using var builder = new SKPathBuilder();
            measure.GetSegment(i * panel + 3, (i + 1) * panel - 3, builder, true);
            using var seg = builder.Detach();
            using var paint = SkiaKit.Stroke(Palette.Mix(colours[i % colours.Length], SKColor.Parse("2C5E9E"), 0.25f), 0.07f * Ppu);
            paint.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawPath(seg, paint);
        }
        using var cap = SkiaKit.Stroke(new SKColor(255, 255, 255, 230), 0.025f * Ppu);
        using var capRing = StadiumFrame.RingPath(Wall - 0.035f);
        canvas.DrawPath(capRing, cap);
    }

    /// <summary>One spectator: where along the stands (0..1 round the ring), in the picture's pixels, facing the track.</summary>
    internal readonly record struct Seat(float Along, SKPoint At, float Angle, SKColor Shirt, SKColor Hair, int Row);

    /// <summary>The crowd near the front, the same people every time.</summary>
    internal static List<Seat> Seats()
    {
        var seats = new List<Seat>(1024);
        var noise = new ArtNoise(0xC0FFEE);
        for (var row = 0; row < CrowdRows; row++)
        {
            var offset = Wall + 0.1f + RowDepth * (row + 0.5f);
            using var ring = StadiumFrame.RingPath(offset);
            using var measure = new SKPathMeasure(ring, true);
            var step = 0.095f * Ppu;
            var fill = 0.8f - row * 0.14f;
            for (var d = noise.Range(0, step); d < measure.Length; d += step * noise.Range(0.8f, 1.25f))
            {
                if (noise.Next() > fill)
                    continue;
                measure.GetPositionAndTangent(d, out var p, out var along);
                if (p.X < -20 || p.X > StadiumFrame.PixelWidth + 20 || p.Y < -20 || p.Y > StadiumFrame.PixelHeight + 20)
                    continue;
                var shirt = s_crowd[(int)(noise.Next() * s_crowd.Length)];
                var hair = s_hair[(int)(noise.Next() * s_hair.Length)];
                seats.Add(new Seat(d / measure.Length, p, MathF.Atan2(along.Y, along.X), shirt, hair, row));
            }
        }
        return seats;
    }

    private static void Crowd(SKCanvas canvas)
    {
        foreach (var seat in Seats())
        {
            var calm = 0.62f + seat.Row * 0.06f;
            using var body = SkiaKit.Fill(Palette.Mix(seat.Shirt, s_seatA, calm));
            using var head = SkiaKit.Fill(Palette.Mix(seat.Hair, s_seatA, calm * 0.6f));
            canvas.Save();
            canvas.Translate(seat.At.X, seat.At.Y);
            canvas.RotateRadians(seat.Angle);
            canvas.DrawOval(0, 1.5f, 7.5f, 4.5f, body);
            canvas.DrawCircle(0, 0, 3.6f, head);
            canvas.Restore();
        }
    }

    /// <summary>The same spectator on their feet, arms up: brighter and a little bigger than seated.</summary>
    internal static void Standing(SKCanvas canvas, Seat seat, float x, float y)
    {
        using var body = SkiaKit.Fill(Palette.Mix(seat.Shirt, s_seatA, 0.15f));
        using var head = SkiaKit.Fill(Palette.Mix(seat.Hair, s_seatA, 0.1f));
        using var hand = SkiaKit.Fill(SKColor.Parse("F1C7A1"));
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateRadians(seat.Angle);
        canvas.DrawOval(0, 1.5f, 9f, 5.5f, body);
        canvas.DrawCircle(-8.5f, -2.5f, 2.6f, hand);
        canvas.DrawCircle(8.5f, -2.5f, 2.6f, hand);
        canvas.DrawCircle(0, 0, 4.3f, head);
        canvas.Restore();
    }
}
