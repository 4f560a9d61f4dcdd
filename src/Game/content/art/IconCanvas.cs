using Engine.Drawing;

namespace Quobel.Strivo.Content.Art;

/// <summary>Icons are drawn on a 120-unit square grid and scaled to the size asked for.</summary>
internal static class IconCanvas
{
    public const float Grid = 120f;

    public static Sprite Draw(string name, int size, Action<SkiaSharp.SKCanvas> paint)
    {
        using var art = new ArtCanvas(size, size);
        art.Canvas.Scale(size / Grid);
        paint(art.Canvas);
        return art.ToSprite(name);
    }
}
