using Engine.Drawing;
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>
/// The ring the keys move: a rounded white band in a dark outline with a soft glow, drawn once and
/// stretched round whatever has the focus by its corners; tinted gold, or mint while a runner is carried.
/// </summary>
internal static class FocusRingArt
{
    public const int Size = 96;

    /// <summary>Texels of each corner kept whole when the ring is stretched.</summary>
    public const int Corner = 40;

    public static Sprite Build()
    {
        using var art = new ArtCanvas(Size, Size);
        var c = art.Canvas;
        const float inset = 9;
        const float radius = 28;
        using (var glow = SkiaKit.RoundRect(inset, inset, Size - inset, Size - inset, radius))
        using (var blur = SkiaKit.Blurred(new SKColor(255, 255, 255, 150), 4))
        {
            blur.Style = SKPaintStyle.Stroke;
            blur.StrokeWidth = 10;
            c.DrawPath(glow, blur);
        }
        using var band = SkiaKit.RoundRect(inset, inset, Size - inset, Size - inset, radius);
        using (var outline = SkiaKit.Stroke(new SKColor(27, 35, 51, 235), 13))
            c.DrawPath(band, outline);
        using (var face = SkiaKit.Stroke(SKColors.White, 7))
            c.DrawPath(band, face);
        return art.ToSprite("focus_ring");
    }
}
