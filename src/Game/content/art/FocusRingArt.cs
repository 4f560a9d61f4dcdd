using Engine.Drawing;
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>
/// The ring the keys move: a rounded band in a dark outline over a soft shadow, lit along its top,
/// drawn once per colour and stretched round whatever has the focus by its corners.
/// </summary>
internal static class FocusRingArt
{
    public const int Size = 96;

    /// <summary>Texels of each corner kept whole when the ring is stretched.</summary>
    public const int Corner = 40;

    /// <summary>Texels from the picture's edge to the band's inner edge.</summary>
    public const float Inner = Inset + (Outline / 2);

    private const float Inset = 13;
    private const float Radius = 25;
    private const float Outline = 18;
    private const float Band = 11;

    /// <summary>Gold, for a button or a spot in focus.</summary>
    public static Sprite Gold() => Build("focus_ring", new SKColor(0xFF, 0xEA, 0x8C), new SKColor(0xF7, 0xB2, 0x1B));

    /// <summary>Mint, while a runner is carried.</summary>
    public static Sprite Mint() => Build("focus_ring_carry", new SKColor(0xB8, 0xFF, 0xE4), new SKColor(0x2C, 0xD6, 0x9A));

    private static Sprite Build(string name, SKColor light, SKColor deep)
    {
        using var art = new ArtCanvas(Size, Size);
        var c = art.Canvas;
        using var band = SkiaKit.RoundRect(Inset, Inset, Size - Inset, Size - Inset, Radius);
        using (var shadow = SkiaKit.Blurred(new SKColor(10, 16, 30, 110), 3.5f))
        {
            shadow.Style = SKPaintStyle.Stroke;
            shadow.StrokeWidth = Outline + 3;
            c.Save();
            c.Translate(0, 2);
            c.DrawPath(band, shadow);
            c.Restore();
        }
        using (var outline = SkiaKit.Stroke(new SKColor(27, 35, 51, 240), Outline))
            c.DrawPath(band, outline);
        using (var face = SkiaKit.Vertical(Inset, Size - Inset, light, deep))
        {
            face.Style = SKPaintStyle.Stroke;
            face.StrokeWidth = Band;
            c.DrawPath(band, face);
        }
        // a thin light line along the band's middle catches the eye like a polished rim
        using (var shine = SkiaKit.Stroke(new SKColor(255, 255, 255, 150), 2.2f))
            c.DrawPath(band, shine);
        return art.ToSprite(name);
    }
}
