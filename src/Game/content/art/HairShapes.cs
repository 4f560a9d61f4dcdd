/*
 * Builds closed hair outlines for a head seen from the front or from above, without painting them.
 * `Front` and `Top` pick a shape by style, size it in fractions of r and return a path for the
 * caller to fill and dispose. Front outlines run from the left temple over the crown to the right,
 * then back along a fringe.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>Hair outlines over a round head of radius r centred at (cx, cy).</summary>
internal static class HairShapes
{
    /// <summary>
    /// Crop, Ponytail and Buns all take the cap; `HeadPainter` draws the tail and the buns as
    /// separate parts behind the head.
    /// </summary>
    public static SKPath Front(HairStyle style, float cx, float cy, float r) => style switch
    {
        HairStyle.Spiky => Spiky(cx, cy, r),
        HairStyle.Curly => Curly(cx, cy, r),
        HairStyle.Swoop => Swoop(cx, cy, r),
        _ => Cap(cx, cy, r),
    };

    private static SKPath Cap(float cx, float cy, float r)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(cx - r * 1.02f, cy + r * 0.05f);
        b.CubicTo(cx - r * 1.08f, cy - r * 1.45f, cx + r * 1.08f, cy - r * 1.45f, cx + r * 1.02f, cy + r * 0.05f);
        Fringe(b, cx, cy, r);
        return b.Detach();
    }

    /// <summary>
    /// Expects the outline to have reached the right temple, near (cx + 1.02r, cy + 0.05r). It runs
    /// back to the left temple and closes the path, so nothing may be added to that contour
    /// afterwards.
    /// </summary>
    private static void Fringe(SKPathBuilder b, float cx, float cy, float r)
    {
        b.QuadTo(cx + r * 0.95f, cy - r * 0.42f, cx + r * 0.55f, cy - r * 0.48f);
        b.QuadTo(cx + r * 0.3f, cy - r * 0.3f, cx + r * 0.05f, cy - r * 0.5f);
        b.QuadTo(cx - r * 0.25f, cy - r * 0.3f, cx - r * 0.5f, cy - r * 0.48f);
        b.QuadTo(cx - r * 0.95f, cy - r * 0.42f, cx - r * 1.02f, cy + r * 0.05f);
        b.Close();
    }

    private static SKPath Spiky(float cx, float cy, float r)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(cx - r * 1.02f, cy + r * 0.05f);
        const int steps = 10;
        for (var i = 0; i <= steps; i++)
        {
            // Angles run from π to 2π, the upper half since y grows downward. Odd steps are tips
            // and even ones valleys, so ten steps give five spikes with a valley at each temple.
            var a = MathF.PI * (1f + i / (float)steps);
            var radius = r * (i % 2 == 1 ? 1.34f : 1.04f);
            b.LineTo(cx + radius * MathF.Cos(a), cy - r * 0.05f + radius * MathF.Sin(a));
        }
        b.LineTo(cx + r * 1.02f, cy + r * 0.05f);
        Fringe(b, cx, cy, r);
        return b.Detach();
    }

    private static SKPath Curly(float cx, float cy, float r)
    {
        var path = Cap(cx, cy, r * 0.96f);
        for (var i = 0; i <= 8; i++)
        {
            var a = MathF.PI * (1f + i / 8f);
            using var curl = SkiaKit.Circle(cx + r * 0.92f * MathF.Cos(a), cy - r * 0.05f + r * 0.92f * MathF.Sin(a), r * 0.3f);
            // A failed union gives null and keeps the path as it was. The reference check then
            // stops that path being disposed while still in use.
            var merged = path.Op(curl, SKPathOp.Union) ?? path;
            if (!ReferenceEquals(merged, path))
                path.Dispose();
            path = merged;
        }
        return path;
    }

    private static SKPath Swoop(float cx, float cy, float r)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(cx - r * 1.02f, cy + r * 0.05f);
        b.CubicTo(cx - r * 1.1f, cy - r * 1.5f, cx + r * 1.1f, cy - r * 1.45f, cx + r * 1.03f, cy + r * 0.1f);
        b.QuadTo(cx + r * 0.9f, cy - r * 0.25f, cx + r * 0.45f, cy - r * 0.42f);
        b.QuadTo(cx - r * 0.25f, cy - r * 0.62f, cx - r * 0.75f, cy - r * 0.2f);
        b.QuadTo(cx - r * 0.95f, cy - r * 0.05f, cx - r * 1.02f, cy + r * 0.05f);
        b.Close();
        return b.Detach();
    }

    /// <summary>Hair seen from above, the head facing +x: most of the crown, the forehead left bare.</summary>
    public static SKPath Top(HairStyle style, float cx, float cy, float r)
    {
        // The hair sits 0.22r behind the centre. The plain circle thus spans -1.14r to +0.70r
        // along x, leaving 0.30r of forehead bare.
        var back = new SKPoint(cx - r * 0.22f, cy);
        if (style == HairStyle.Spiky)
            return SkiaKit.Star(back.X, back.Y, r * 1.06f, r * 0.86f, 9, 0);
        if (style != HairStyle.Curly)
            return SkiaKit.Circle(back.X, back.Y, r * 0.92f);
        var path = SkiaKit.Circle(back.X, back.Y, r * 0.8f);
        for (var i = 0; i < 9; i++)
        {
            var a = MathF.Tau * i / 9f;
            using var curl = SkiaKit.Circle(back.X + r * 0.72f * MathF.Cos(a), back.Y + r * 0.72f * MathF.Sin(a), r * 0.28f);
            var merged = path.Op(curl, SKPathOp.Union) ?? path;
            if (!ReferenceEquals(merged, path))
                path.Dispose();
            path = merged;
        }
        return path;
    }
}
