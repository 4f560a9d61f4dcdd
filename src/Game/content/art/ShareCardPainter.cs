/*
 * Renders the square share picture into an in-memory bitmap and returns it as PNG bytes. Png
 * paints from back to front: striped grass, a soft light, rays, the runner, the title and the
 * level badge. The pieces made by other painters are placed by a translate and scale between Save
 * and Restore, so each step starts again in plain card pixels. The level picks the runner's kit
 * and is also printed on the badge; ServiceArt.ShareCard clamps it before calling.
 */
using System.Globalization;
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>The shared picture: the best runner in a burst of light on the stadium's grass, the game's name over it, its level in a star.</summary>
internal static class ShareCardPainter
{
    public const int Size = 720;

    public static byte[] Png(int level, int levelCount)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bitmap))
        {
            c.Clear(Palette.Grass);
            Grass(c);
            using (var light = SkiaKit.Radial(new SKPoint(Size / 2f, 400), 330, new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0)))
                c.DrawCircle(Size / 2f, 400, 330, light);
            // Moves the origin to (60, 100) and stretches the icon grid to 600 pixels, so the
            // grid's middle lands on (360, 400), the centre of the light circle.
            c.Save();
            c.Translate(Size / 2f - 300, 400 - 300);
            c.Scale(600 / IconCanvas.Grid);
            RevealPainter.Rays(c);
            c.Restore();
            Runner(c, level, levelCount);
            SkiaKit.Text(c, "Strivo", Size / 2f, 92, 104, SKColors.White, Palette.Ink.WithAlpha(220), 14);
            Badge(c, level);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // ToArray copies the encoded bytes into managed memory, so the result outlives the
        // disposed data and image.
        return data.ToArray();
    }

    private static void Grass(SKCanvas c)
    {
        using var stripe = SkiaKit.Fill(Palette.GrassStripe);
        const float band = Size / 8f;
        // Bands are 90 pixels wide and only even ones are painted, at x = 0, 180, 360 and 540; the
        // cleared grass colour shows between them.
        for (var i = 0; i < 8; i += 2)
            c.DrawRect(i * band, 0, band, Size, stripe);
        using var vignette = SkiaKit.Vertical(0, Size, new SKColor(0, 40, 10, 70), new SKColor(0, 0, 0, 0), new SKColor(0, 40, 10, 90));
        c.DrawRect(0, 0, Size, Size, vignette);
    }

    /// <summary>The board picture drawn afresh at the card's size: the stored one is too small to enlarge.</summary>
    private static void Runner(SKCanvas c, int level, int levelCount)
    {
        const float scale = 3.1f;
        var w = RunnerBoardPainter.Width * scale;
        var h = RunnerBoardPainter.Height * scale;
        var left = (Size - w) / 2;
        // Centres the runner's box on y = 410, whatever the board picture's height is.
        var top = 410 - (h / 2);
        using (var shadow = SkiaKit.Blurred(new SKColor(0, 30, 0, 90), 12))
            c.DrawOval(Size / 2f, top + h - 14, w * 0.3f, 20, shadow);
        c.Save();
        c.Translate(left, top);
        c.Scale(scale);
        RunnerBoardPainter.Paint(c, RunnerKits.For(level, levelCount));
        c.Restore();
    }

    private static void Badge(SKCanvas c, int level)
    {
        c.Save();
        // The star's grid covers 520 to 690 on both axes, so its middle is 605; the number is
        // centred at (605, 608).
        c.Translate(Size - 200, Size - 200);
        c.Scale(170 / IconCanvas.Grid);
        DialogIcons.LevelStar(c);
        c.Restore();
        var text = level.ToString(CultureInfo.InvariantCulture);
        SkiaKit.Text(c, text, Size - 115, Size - 112, text.Length > 1 ? 54 : 64, SKColors.White, SKColor.Parse("B86E00"), 10);
    }
}
