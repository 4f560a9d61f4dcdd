/*
 * Supplies the paints, paths and text drawing that the picture painters share. Methods returning a
 * paint, path or font create a new one each time, and the caller owns and disposes it; the drawing
 * methods dispose of what they create themselves. Paths are assembled in a builder and detached
 * from it before the builder is disposed. The one piece of shared state is the bold typeface,
 * which is loaded once and used by every font made here.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>Shapes, paints, shadows and text used by every picture.</summary>
internal static class SkiaKit
{
    private static readonly SKTypeface s_bold =
        SKTypeface.FromFamilyName("Noto Sans", SKFontStyle.Bold) ?? SKTypeface.Default;

    public static SKPaint Fill(SKColor color) =>
        new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps reach half the width past an open line's ends. A caller that needs flush ends has
    /// to change StrokeCap on the returned paint, as StandsPainter does for its wall boards.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// The colours are spread evenly from top to bottom, and Clamp continues the end colours beyond
    /// that range.
    /// </summary>
    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// With null positions the colours are spread evenly; otherwise there must be one position per
    /// colour, rising from 0 to 1.
    /// </summary>
    public static SKPaint Linear(SKPoint from, SKPoint to, SKColor[] colors, float[]? positions = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colors, positions, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, params SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, colors, SKShaderTileMode.Clamp),
    };

    public static SKPaint Blurred(SKColor color, float sigma) => new()
    {
        Color = color,
        IsAntialias = true,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };

    /// <summary>Fills a part and draws its cartoon outline.</summary>
    public static void Part(SKCanvas canvas, SKPath path, SKPaint fill, SKColor outline, float width)
    {
        // The fill goes first because the stroke is centred on the path's edge: its inner half
        // covers the fill and its outer half enlarges the part by width / 2.
        canvas.DrawPath(path, fill);
        // Skia draws a stroke of width 0 as a hairline, so leaving out the outline needs this
        // early return.
        if (width <= 0)
            return;
        using var stroke = Stroke(outline, width);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>
    /// Takes the outline colour from the fill through Palette.Outline; use the other overload for a
    /// gradient fill or a chosen outline.
    /// </summary>
    public static void Part(SKCanvas canvas, SKPath path, SKColor fill, float width)
    {
        using var paint = Fill(fill);
        Part(canvas, path, paint, Palette.Outline(fill), width);
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        using var path = new SKPathBuilder();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise);
        return path.Detach();
    }

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(new SKRoundRect(new SKRect(left, top, right, bottom), radius), SKPathDirection.Clockwise);
        return path.Detach();
    }

    /// <summary>A capsule from one point to another, like a limb.</summary>
    public static SKPath Capsule(SKPoint from, SKPoint to, float width)
    {
        // Turns a thick round-capped line into a closed fillable outline. The ends reach width / 2
        // past both points: width 10 from (0, 0) to (20, 0) covers x from -5 to 25.
        using var line = new SKPathBuilder();
        line.MoveTo(from);
        line.LineTo(to);
        using var stroke = line.Detach();
        using var paint = Stroke(SKColors.Black, width);
        return paint.GetFillPath(stroke);
    }

    /// <summary>
    /// Walks points × 2 corners at equal angles, alternating outer and inner radius. Five points
    /// give ten corners 36° apart; the default rotation of -90° puts the first tip at the top
    /// because y grows downwards.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotation = -MathF.PI / 2)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = rotation + i * MathF.PI / points;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }
        path.Close();
        return path.Detach();
    }

    /// <summary>A four-pointed twinkle with curved sides.</summary>
    public static SKPath Sparkle(float cx, float cy, float size)
    {
        using var path = new SKPathBuilder();
        // The control points sit close to the centre, which pulls the sides inwards: at size 10
        // the curve from (0, -10) to (10, 0) bends towards (1.8, -1.8).
        var k = size * 0.18f;
        path.MoveTo(cx, cy - size);
        path.QuadTo(cx + k, cy - k, cx + size, cy);
        path.QuadTo(cx + k, cy + k, cx, cy + size);
        path.QuadTo(cx - k, cy + k, cx - size, cy);
        path.QuadTo(cx - k, cy - k, cx, cy - size);
        path.Close();
        return path.Detach();
    }

    /// <summary>
    /// Draws only the blurred shape, so call it before painting the part that should lie on top.
    /// The offset is undone by Restore and does not leak to the caller.
    /// </summary>
    public static void Shadow(SKCanvas canvas, SKPath path, SKColor color, float sigma, float dx = 0, float dy = 0)
    {
        using var paint = Blurred(color, sigma);
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    public static SKFont BoldFont(float size) => new(s_bold, size) { Edging = SKFontEdging.Antialias, Subpixel = true };

    /// <summary>Bold text centred on a point (by its ink), with an outline behind the fill.</summary>
    public static void Text(SKCanvas canvas, string text, float cx, float cy, float size, SKColor fill, SKColor outline, float outlineWidth)
    {
        using var font = BoldFont(size);
        // The bounds are relative to the baseline origin, so subtracting their middle centres the
        // visible ink. Ink from -70 to 0 has its middle at -35, which puts the baseline 35 below
        // cy.
        font.MeasureText(text, out var bounds);
        var x = cx - bounds.MidX;
        var y = cy - bounds.MidY;
        if (outlineWidth > 0)
        {
            // Only the outer half of this stroke stays visible once the fill is drawn over it, so
            // a width of 14 shows as a rim of about 7.
            using var stroke = Stroke(outline, outlineWidth);
            canvas.DrawText(text, x, y, SKTextAlign.Left, font, stroke);
        }
        using var paint = Fill(fill);
        canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint);
    }

    /// <summary>Font size at which the text's ink fits in the box.</summary>
    public static float FitSize(string text, float width, float height)
    {
        using var font = BoldFont(100);
        font.MeasureText(text, out var bounds);
        // Measures at size 100 and scales by the tighter side: ink of 200 × 70 in a box of 100 ×
        // 70 gives min(0.5, 1) × 100 = 50. The text must have ink, since its bounds are the
        // divisors.
        return 100f * Math.Min(width / bounds.Width, height / bounds.Height);
    }
}
