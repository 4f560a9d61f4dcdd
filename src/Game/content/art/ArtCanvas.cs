using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Drawing;
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>A premultiplied Skia raster to draw one picture into, copied out as a straight-alpha texture.</summary>
internal sealed class ArtCanvas : IDisposable
{
    /// <summary>Pictures are drawn at twice the default window's 60 pixels per world unit.</summary>
    public const float PixelsPerUnit = 120f;

    private readonly SKBitmap _bitmap;

    public ArtCanvas(int width, int height)
    {
        _bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Canvas = new SKCanvas(_bitmap);
        Canvas.Clear(SKColors.Transparent);
    }

    public SKCanvas Canvas { get; }
    public int Width => _bitmap.Width;
    public int Height => _bitmap.Height;

    public Texture ToTexture(string name) => new(name, Width, Height, CopyStraight(_bitmap));

    public Sprite ToSprite(string name) => ToSprite(name, new Vector2(0.5f, 0.5f));

    public Sprite ToSprite(string name, Vector2 pivot)
    {
        var texture = ToTexture(name);
        return new Sprite(name, texture, new RectI(0, 0, Width, Height), pivot, PixelsPerUnit);
    }

    /// <summary>Skia converts premultiplied to straight alpha while it reads the pixels out.</summary>
    public static byte[] CopyStraight(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            if (!pixmap.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes))
                throw new InvalidOperationException("could not read the picture's pixels");
        }
        finally
        {
            handle.Free();
        }
        return bytes;
    }

    public void Dispose()
    {
        Canvas.Dispose();
        _bitmap.Dispose();
    }
}
