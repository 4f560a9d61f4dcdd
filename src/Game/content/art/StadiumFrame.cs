using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>Maps the 9 × 16 world view onto the stadium picture and shapes rings around the track.</summary>
internal static class StadiumFrame
{
    public const float WorldWidth = 9f;
    public const float WorldHeight = 16f;
    public const float Ppu = ArtCanvas.PixelsPerUnit;
    public static int PixelWidth => (int)(WorldWidth * Ppu);
    public static int PixelHeight => (int)(WorldHeight * Ppu);

    public static float X(float worldX) => (worldX + WorldWidth / 2) * Ppu;
    public static float Y(float worldY) => (WorldHeight / 2 - worldY) * Ppu;

    /// <summary>The centre line's rounded rectangle grown by <paramref name="offset"/> world units (negative shrinks).</summary>
    public static SKRoundRect Ring(float offset)
    {
        var c = TrackShape.Centre;
        var hw = TrackShape.HalfWidth + offset;
        var hh = TrackShape.HalfHeight + offset;
        var rect = new SKRect(X(c.X - hw), Y(c.Y + hh), X(c.X + hw), Y(c.Y - hh));
        var radius = Math.Max(0f, TrackShape.CornerRadius + offset) * Ppu;
        return new SKRoundRect(rect, radius);
    }

    public static SKPath RingPath(float offset)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(Ring(offset), SKPathDirection.Clockwise);
        return builder.Detach();
    }
}
