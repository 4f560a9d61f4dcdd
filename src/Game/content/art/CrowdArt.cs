using System.Numerics;
using Engine.Drawing;
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>One stretch of the stands with its spectators on their feet, and where it sits in the world.</summary>
public readonly record struct CrowdSection(Sprite Sprite, Vector3 Position, float Along);

/// <summary>
/// The crowd standing up, cut into stretches round the stands: laid over the seated crowd of the
/// background and faded in one stretch after another, they make a wave.
/// </summary>
internal static class CrowdArt
{
    public const int Sections = 14;
    private const float Margin = 12;

    public static CrowdSection[] Build()
    {
        var seats = StandsPainter.Seats();
        var result = new List<CrowdSection>(Sections);
        for (var k = 0; k < Sections; k++)
        {
            var lo = (float)k / Sections;
            var hi = (float)(k + 1) / Sections;
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            var any = false;
            foreach (var s in seats)
            {
                if (s.Along < lo || s.Along >= hi)
                    continue;
                any = true;
                minX = MathF.Min(minX, s.At.X);
                minY = MathF.Min(minY, s.At.Y);
                maxX = MathF.Max(maxX, s.At.X);
                maxY = MathF.Max(maxY, s.At.Y);
            }
            if (!any)
                continue;
            minX = MathF.Max(minX - Margin, 0);
            minY = MathF.Max(minY - Margin, 0);
            maxX = MathF.Min(maxX + Margin, StadiumFrame.PixelWidth);
            maxY = MathF.Min(maxY + Margin, StadiumFrame.PixelHeight);
            var w = (int)MathF.Ceiling(maxX - minX);
            var h = (int)MathF.Ceiling(maxY - minY);
            if (w < 2 || h < 2)
                continue;
            using var art = new ArtCanvas(w, h);
            foreach (var s in seats)
                if (s.Along >= lo && s.Along < hi)
                    StandsPainter.Standing(art.Canvas, s, s.At.X - minX, s.At.Y - minY);
            var cx = (minX + (w / 2f)) / StadiumFrame.Ppu - (StadiumFrame.WorldWidth / 2);
            var cy = (StadiumFrame.WorldHeight / 2) - ((minY + (h / 2f)) / StadiumFrame.Ppu);
            result.Add(new CrowdSection(art.ToSprite("crowd_" + k.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                new Vector3(cx, cy, 0), (lo + hi) / 2));
        }
        return result.ToArray();
    }
}
