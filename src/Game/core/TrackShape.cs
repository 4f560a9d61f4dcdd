using System.Numerics;

namespace Quobel.Strivo;

/// <summary>
/// The running track's lane centre line: a rounded rectangle, 28 world units around (the earning per
/// second divides a lap's coins by 28). Distances run counter-clockwise from the finish line, which
/// crosses the middle of the right-hand straight horizontally.
/// </summary>
public static class TrackShape
{
    public const float Length = 28f;

    /// <summary>Half the width of the track band (lanes and lines) on each side of the centre line.</summary>
    public const float HalfBand = 0.45f;

    /// <summary>Centre line's half extent across (x); the outer edge stays within ±4.05.</summary>
    public const float HalfWidth = 3.6f;

    public const float CornerRadius = 1.5f;

    /// <summary>Half the width of the square board the infield holds, with grass to spare.</summary>
    public const float BoardHalf = 2.8f;

    public static readonly Vector2 Centre = new(0f, 0.4f);

    // Solves 4(a + b) - (8 - 2π) r = 28 for the half height b, so the lap is exact.
    private static readonly double s_halfHeight =
        (Length + (8.0 - 2.0 * Math.PI) * CornerRadius) / 4.0 - HalfWidth;

    private static readonly double s_sideStraight = 2.0 * (s_halfHeight - CornerRadius);
    private static readonly double s_endStraight = 2.0 * (HalfWidth - CornerRadius);
    private static readonly double s_corner = Math.PI * CornerRadius / 2.0;

    /// <summary>Centre line's half extent along y.</summary>
    public static float HalfHeight => (float)s_halfHeight;

    /// <summary>Middle of the right-hand straight; the line lies along x, across the band.</summary>
    public static Vector2 FinishLine => new(Centre.X + HalfWidth, Centre.Y);

    public static float FinishLineWidth => 2f * HalfBand;

    /// <summary>Exact lap length of the curve as built from its parts.</summary>
    public static double ExactLength => 2.0 * s_sideStraight + 2.0 * s_endStraight + 4.0 * s_corner;

    /// <summary>The point at this distance along the centre line; any distance wraps onto the lap.</summary>
    public static Vector2 PointAt(float distance)
    {
        Locate(distance, out var point, out _);
        return point;
    }

    /// <summary>Unit direction of travel at this distance.</summary>
    public static Vector2 DirectionAt(float distance)
    {
        Locate(distance, out _, out var direction);
        return direction;
    }

    /// <summary><paramref name="count"/> evenly spaced points, the first on the finish line; the lap closes from the last back to the first.</summary>
    public static Vector2[] Points(int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 3);
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
            points[i] = PointAt((float)(ExactLength * i / count));
        return points;
    }

    /// <summary>Shortest distance from a point to the centre line.</summary>
    public static float DistanceToCentreLine(Vector2 point)
    {
        var ax = HalfWidth - CornerRadius;
        var ay = HalfHeight - CornerRadius;
        var local = point - Centre;
        var qx = Math.Max(Math.Abs(local.X) - ax, 0f);
        var qy = Math.Max(Math.Abs(local.Y) - ay, 0f);
        // Inside the straight parts the nearest point is on a side, otherwise on a corner arc.
        if (qx > 0f && qy > 0f)
            return Math.Abs(MathF.Sqrt(qx * qx + qy * qy) - CornerRadius);
        var toSide = Math.Abs(Math.Abs(local.X) - HalfWidth);
        var toEnd = Math.Abs(Math.Abs(local.Y) - HalfHeight);
        if (qx > 0f)
            return toSide;
        if (qy > 0f)
            return toEnd;
        return Math.Min(toSide, toEnd);
    }

    public static bool IsOnBand(Vector2 point) => DistanceToCentreLine(point) <= HalfBand;

    private static void Locate(float distance, out Vector2 point, out Vector2 direction)
    {
        var d = distance % ExactLength;
        if (d < 0)
            d += ExactLength;
        double a = HalfWidth, b = s_halfHeight, r = CornerRadius;
        double ax = a - r, by = b - r;
        double x, y, dx, dy;

        // Walk the nine pieces: half right straight, corner, top, corner, left, corner, bottom, corner, half right.
        if (d < by) { x = a; y = d; dx = 0; dy = 1; }
        else if ((d -= by) < s_corner) Arc(ax, by, 0.0, d, out x, out y, out dx, out dy);
        else if ((d -= s_corner) < s_endStraight) { x = ax - d; y = b; dx = -1; dy = 0; }
        else if ((d -= s_endStraight) < s_corner) Arc(-ax, by, Math.PI / 2, d, out x, out y, out dx, out dy);
        else if ((d -= s_corner) < s_sideStraight) { x = -a; y = by - d; dx = 0; dy = -1; }
        else if ((d -= s_sideStraight) < s_corner) Arc(-ax, -by, Math.PI, d, out x, out y, out dx, out dy);
        else if ((d -= s_corner) < s_endStraight) { x = -ax + d; y = -b; dx = 1; dy = 0; }
        else if ((d -= s_endStraight) < s_corner) Arc(ax, -by, 1.5 * Math.PI, d, out x, out y, out dx, out dy);
        else { d -= s_corner; x = a; y = -by + d; dx = 0; dy = 1; }

        point = new Vector2((float)x + Centre.X, (float)y + Centre.Y);
        direction = new Vector2((float)dx, (float)dy);
    }

    private static void Arc(double cx, double cy, double startAngle, double along,
        out double x, out double y, out double dx, out double dy)
    {
        var angle = startAngle + along / CornerRadius;
        var (sin, cos) = Math.SinCos(angle);
        x = cx + CornerRadius * cos;
        y = cy + CornerRadius * sin;
        dx = -sin;
        dy = cos;
    }
}
