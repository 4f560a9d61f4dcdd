/*
 * Paints two independent pictures around x = 60, each onto a canvas the caller supplies. Rays lays
 * a ring of wedges over a soft glow, and BestBadge stacks ribbon, medal, crown and shine from back
 * to front. Neither keeps state between calls.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>The new-runner reveal's pieces: a burst of light behind the runner and the best-runner medal.</summary>
internal static class RevealPainter
{
    private const int RayCount = 14;

    /// <summary>Gold rays fading outwards over a warm glow; the reveal turns it slowly.</summary>
    public static void Rays(SKCanvas c)
    {
        var centre = new SKPoint(60, 60);
        using (var glow = SkiaKit.Radial(centre, 60, new SKColor(255, 244, 176, 235), new SKColor(255, 214, 90, 120), new SKColor(255, 200, 60, 0)))
            c.DrawCircle(60, 60, 60, glow);
        using var rays = SkiaKit.Radial(centre, 60, new SKColor(255, 250, 215, 220), new SKColor(255, 210, 80, 150), new SKColor(255, 190, 40, 0));
        using var b = new SKPathBuilder();
        for (var i = 0; i < RayCount; i++)
        {
            // With 14 rays the centres are about 25.7 degrees apart. Half a ray is 180 / 14 *
            // 0.45, about 5.8 degrees, so a ray covers 11.6 degrees and leaves a gap of 14.1.
            var a = i * 2 * MathF.PI / RayCount;
            var half = MathF.PI / RayCount * 0.45f;
            b.MoveTo(centre);
            // The corners sit at radius 62, beyond the gradient's 60 where alpha reaches zero, so
            // the wedge's straight outer edge does not show.
            b.LineTo(60 + 62 * MathF.Cos(a - half), 60 + 62 * MathF.Sin(a - half));
            b.LineTo(60 + 62 * MathF.Cos(a + half), 60 + 62 * MathF.Sin(a + half));
            b.Close();
        }
        using var path = b.Detach();
        c.DrawPath(path, rays);
    }

    /// <summary>A gold medal with a crown and two ruby ribbon tails.</summary>
    public static void BestBadge(SKCanvas c)
    {
        // The tails go first because the medal must cover their upper ends and the point where
        // they meet.
        using (var tails = Tails())
        {
            using var ribbon = SkiaKit.Vertical(60, 116, SKColor.Parse("FF5C8D"), Palette.Ruby);
            SkiaKit.Part(c, tails, ribbon, SKColor.Parse("8A0F35"), 3.5f);
        }
        using var medal = SkiaKit.Circle(60, 52, 42);
        SkiaKit.Shadow(c, medal, new SKColor(90, 50, 0, 100), 3, 0, 4);
        using (var rim = SkiaKit.Vertical(10, 94, SKColor.Parse("FFE27A"), SKColor.Parse("E29A12")))
            SkiaKit.Part(c, medal, rim, SKColor.Parse("A86A00"), 4);
        using (var face = SkiaKit.Circle(60, 52, 32))
        {
            using var fill = SkiaKit.Radial(new SKPoint(50, 40), 44, SKColor.Parse("FFF4B0"), SKColor.Parse("F7C431"));
            SkiaKit.Part(c, face, fill, SKColor.Parse("C88A0A"), 2.5f);
        }
        CrownPainter.Front(c, 60, 66, 20, 3);
        using var shine = SkiaKit.Stroke(new SKColor(255, 255, 255, 170), 4);
        // Angles run clockwise from the right, so 200 to 260 degrees is the upper left. The arc's
        // radius of 36 lies between the face at 32 and the rim at 42.
        c.DrawArc(new SKRect(24, 16, 96, 88), 200, 60, false, shine);
    }

    /// <summary>
    /// Both tails are closed contours of one path, mirrored about x = 60, so a single Part call
    /// fills and outlines them. The caller disposes the path.
    /// </summary>
    private static SKPath Tails()
    {
        using var b = new SKPathBuilder();
        b.MoveTo(40, 74);
        b.LineTo(26, 114);
        b.LineTo(40, 106);
        b.LineTo(50, 118);
        b.LineTo(60, 80);
        b.Close();
        b.MoveTo(80, 74);
        b.LineTo(94, 114);
        b.LineTo(80, 106);
        b.LineTo(70, 118);
        b.LineTo(60, 80);
        b.Close();
        return b.Detach();
    }
}
