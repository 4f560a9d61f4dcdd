/*
 * Collects sprites and text on one RGBA bitmap and writes it out as a PNG. The constructor fills
 * the bitmap with the background, Stamp and Label draw over it in call order, and Save encodes
 * whatever is there at that moment. Bitmap and canvas share one lifetime, so nothing may be drawn
 * or saved after Dispose.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Drawing;
using SkiaSharp;

namespace Game.Tests.Content.Art;

/// <summary>A big canvas that sprites can be stamped onto at world positions, saved as a PNG to look at.</summary>
internal sealed class SheetCanvas : IDisposable
{
    private readonly SKBitmap _bitmap;

    public SheetCanvas(int width, int height, SKColor background)
    {
        _bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Canvas = new SKCanvas(_bitmap);
        Canvas.Clear(background);
    }

    public SKCanvas Canvas { get; }

    /// <summary>Draws the sprite with its pivot at (x, y) pixels, scaled by <paramref name="scale"/>.</summary>
    public void Stamp(Sprite sprite, float x, float y, float scale = 1f, float rotationDegrees = 0f, byte alpha = 255)
    {
        using var image = ToImage(sprite.Texture);
        var r = sprite.Region;
        var w = r.Width * scale;
        var h = r.Height * scale;
        var pivot = sprite.Pivot;
        Canvas.Save();
        Canvas.Translate(x, y);
        // Skia turns clockwise for a positive angle because its y axis points down; the minus
        // makes positive rotationDegrees turn counter-clockwise.
        Canvas.RotateDegrees(-rotationDegrees);
        // The pivot is a fraction of the region with y counted upwards, so y is flipped here.
        // Pivot (0.5, 0) on a 100 by 80 region gives (-50, -80, 50, 0): the sprite stands on the
        // point.
        var dest = new SKRect(-pivot.X * w, -(1 - pivot.Y) * h, (1 - pivot.X) * w, pivot.Y * h);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        Canvas.DrawImage(image, new SKRect(r.X, r.Y, r.X + r.Width, r.Y + r.Height), dest,
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        Canvas.Restore();
    }

    public void Stamp(Sprite sprite, Vector2 at, float scale = 1f) => Stamp(sprite, at.X, at.Y, scale);

    public void Label(string text, float x, float y, float size = 22f, bool light = false)
    {
        using var font = new SKFont(SKTypeface.FromFamilyName("Noto Sans", SKFontStyle.Bold), size);
        using var paint = new SKPaint { Color = light ? SKColors.White : new SKColor(35, 38, 47), IsAntialias = true };
        Canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint);
    }

    public void Save(string path)
    {
        using var image = SKImage.FromBitmap(_bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }

    public static SKImage ToImage(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Skia reads through a raw pointer, so the array must not move until the copy is made.
        // FromPixelCopy takes its own pixels, which lets the handle go while the image lives on;
        // the caller disposes the image.
        var handle = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            return SKImage.FromPixelCopy(pixmap);
        }
        finally
        {
            handle.Free();
        }
    }

    public void Dispose()
    {
        Canvas.Dispose();
        _bitmap.Dispose();
    }
}
