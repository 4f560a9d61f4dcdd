using Engine.Drawing;

namespace Quobel.Strivo.Content.Art;

/// <summary>The whole 9 × 16 background: stands, wall, apron, track and infield, seen from above at noon.</summary>
internal static class StadiumArt
{
    public static Sprite Build()
    {
        using var art = new ArtCanvas(StadiumFrame.PixelWidth, StadiumFrame.PixelHeight);
        var canvas = art.Canvas;
        StandsPainter.Paint(canvas);
        FieldPainter.Paint(canvas, -TrackShape.HalfBand - 0.07f);
        TrackPainter.Paint(canvas);
        return art.ToSprite("stadium");
    }
}
