using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>
/// The game's own icon: a runner's head in front of the running track on a tile of stadium grass.
/// Drawn for each size asked, so small icons stay sharp instead of being shrunk from a large one.
/// </summary>
public static class GameIconArt
{
    /// <summary>The sizes a desktop asks a window for.</summary>
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    /// <summary>The icon at the size, as straight-alpha RGBA bytes, row by row from the top.</summary>
    public static byte[] Rgba(int size)
    {
        using var bitmap = Draw(size);
        return ArtCanvas.CopyStraight(bitmap);
    }

    /// <summary>The icon at the size as a PNG file's bytes.</summary>
    public static byte[] Png(int size)
    {
        using var bitmap = Draw(size);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static SKBitmap Draw(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var c = new SKCanvas(bitmap);
        c.Clear(SKColors.Transparent);
        c.Scale(size / IconCanvas.Grid);
        Paint(c, size);
        return bitmap;
    }

    private static void Paint(SKCanvas c, int size)
    {
        using var tile = SkiaKit.RoundRect(4, 4, 116, 116, 26);
        using var grass = SkiaKit.Vertical(4, 116, Palette.Lighter(Palette.Grass, 0.15f), Palette.GrassStripe);
        c.DrawPath(tile, grass);

        c.Save();
        c.ClipPath(tile, antialias: true);
        // the track: an oval ring with its lanes, the finish line across its right side
        using var track = SkiaKit.Stroke(Palette.Track, 22);
        c.DrawOval(60, 66, 44, 32, track);
        if (size >= 48)
        {
            using var lane = SkiaKit.Stroke(new SKColor(255, 255, 255, 150), 1.5f);
            c.DrawOval(60, 66, 44, 32, lane);
        }
        using var finish = SkiaKit.Stroke(SKColors.White, size >= 32 ? 4 : 6);
        c.DrawLine(97, 60, 113, 60, finish);
        c.Restore();

        // the runner's head, large enough to read at 16 pixels
        var kit = RunnerKits.For(1, 40);
        if (size >= 32)
        {
            HeadPainter.Front(c, kit, 60, 56, 27, 3);
        }
        else
        {
            using var face = SkiaKit.Circle(60, 56, 30);
            using var skin = SkiaKit.Fill(SKColor.Parse("F2C6A0"));
            SkiaKit.Part(c, face, skin, Palette.Ink, 6);
        }

        using var rim = SkiaKit.Stroke(new SKColor(20, 60, 30, 110), 3);
        c.DrawPath(tile, rim);
    }
}
