/*
 * Gives the chart classes a common page. Save builds an RGBA surface, paints it white, runs the
 * caller's draw callback and writes the result as a PNG; the callback in turn uses Title and Label
 * for its text.
 */
using SkiaSharp;

namespace Strivo.Bench.Autoplay;

/// <summary>What every chart of the reports draws with: one face, a white PNG canvas, a title and labels.</summary>
public static class ChartCanvas
{
    /// <summary>
    /// One typeface serves the whole process and is not disposed, while each call makes and
    /// disposes its own font around it.
    /// </summary>
    private static readonly SKTypeface s_face =
        SKTypeface.FromFamilyName("Noto Sans") ?? SKTypeface.FromFamilyName("DejaVu Sans") ?? SKTypeface.Default;

    public static void Save(string path, int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.White);
        // The callback must finish drawing before it returns, because the snapshot is taken
        // straight after it.
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public static void Title(SKCanvas c, string text, float centre)
    {
        using var font = new SKFont(s_face, 24);
        using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        // The 36 is the text's baseline, not its top edge.
        c.DrawText(text, centre, 36, SKTextAlign.Center, font, paint);
    }

    public static void Label(SKCanvas c, string text, float x, float y, SKTextAlign align, float size = 15)
    {
        using var font = new SKFont(s_face, size);
        using var paint = new SKPaint { Color = new SKColor(0x30, 0x30, 0x30), IsAntialias = true };
        c.DrawText(text, x, y, align, font, paint);
    }
}
