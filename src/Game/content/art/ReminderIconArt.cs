/*
 * Draws a bell icon in code and returns it as PNG bytes. Png sets up a square bitmap and scales it
 * so that Paint can work in fixed icon-grid units at any output size.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>The reminders' small icon: a white bell on a tile of the reminder red (1, 0.3, 0.15).</summary>
public static class ReminderIconArt
{
    public static readonly SKColor Red = new(255, 77, 38);

    public static byte[] Png(int size = 128)
    {
        using var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The canvas is closed before the bitmap is read for encoding, so drawing is finished by
        // then.
        using (var c = new SKCanvas(bitmap))
        {
            c.Clear(SKColors.Transparent);
            c.Scale(size / IconCanvas.Grid);
            Paint(c);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static void Paint(SKCanvas c)
    {
        using var tile = SkiaKit.RoundRect(4, 4, 116, 116, 28);
        using var fill = SkiaKit.Vertical(4, 116, new SKColor(255, 112, 77), Red, new SKColor(214, 52, 22));
        c.DrawPath(tile, fill);

        using var b = new SKPathBuilder();
        b.MoveTo(60, 26);
        b.CubicTo(42, 26, 35, 40, 35, 56);
        b.LineTo(35, 72);
        b.LineTo(25, 86);
        b.LineTo(95, 86);
        b.LineTo(85, 72);
        b.LineTo(85, 56);
        b.CubicTo(85, 40, 78, 26, 60, 26);
        b.Close();
        using var bell = b.Detach();
        using var white = SkiaKit.Fill(SKColors.White);
        SkiaKit.Shadow(c, bell, new SKColor(120, 20, 0, 90), 3, 0, 3);
        c.DrawPath(bell, white);
        // The two circles overlap the bell, so the white parts join into one silhouette: the upper
        // reaches down to 27, past the bell's top at 26, and the lower starts at 85, above its
        // base at 86.
        c.DrawCircle(60, 21, 6, white);
        c.DrawCircle(60, 94, 9, white);
    }
}
