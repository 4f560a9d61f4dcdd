/*
 * Answers the collider hit tests from world-space shapes alone, keeping no state. Overlap picks a
 * test by the kinds of the two shapes: summed radii for circles, edge distances for a box and a
 * circle, separating axes for two boxes. The box tests need the corners in order around the
 * outline, since they take neighbouring corners as edges.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>Point and overlap tests between circles and boxes; touching counts as overlapping.</summary>
internal static class ShapeOverlap
{
    public static bool Contains(in WorldShape s, Vector2 p) =>
        s.IsCircle ? Vector2.DistanceSquared(s.Centre, p) <= s.Radius * s.Radius : BoxContains(s, p);

    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (a.IsCircle && b.IsCircle)
        {
            var r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Centre, b.Centre) <= r * r;
        }
        if (a.IsCircle)
            return BoxCircle(b, a);
        if (b.IsCircle)
            return BoxCircle(a, b);
        // Both calls are needed: each tries only the edge normals of its first argument.
        return !Separates(a, b) && !Separates(b, a);
    }

    // inside when the point is on the same side of all four edges, whichever the winding
    private static bool BoxContains(in WorldShape s, Vector2 p)
    {
        var pos = false;
        var neg = false;
        for (var i = 0; i < 4; i++)
        {
            var e0 = s.Corner(i);
            var e1 = s.Corner((i + 1) & 3);
            var cross = Cross(e1 - e0, p - e0);
            pos |= cross > 0;
            neg |= cross < 0;
        }
        // A zero cross product sets neither flag, so a point on an edge counts as inside.
        return !(pos && neg);
    }

    private static bool BoxCircle(in WorldShape box, in WorldShape circle)
    {
        // Catches a small circle deep inside the box, whose centre is farther than its radius from
        // all the edges.
        if (BoxContains(box, circle.Centre))
            return true;
        var r2 = circle.Radius * circle.Radius;
        for (var i = 0; i < 4; i++)
            if (SegmentDistanceSquared(circle.Centre, box.Corner(i), box.Corner((i + 1) & 3)) <= r2)
                return true;
        return false;
    }

    // separating axis: an edge normal of `a` along which the two boxes' projections do not meet
    private static bool Separates(in WorldShape a, in WorldShape b)
    {
        // Two edges are enough because opposite sides of a parallelogram are parallel and share a
        // normal.
        for (var i = 0; i < 2; i++)
        {
            var edge = a.Corner(i + 1) - a.Corner(i);
            var axis = new Vector2(-edge.Y, edge.X);
            Project(a, axis, out var aMin, out var aMax);
            Project(b, axis, out var bMin, out var bMax);
            // Strict comparison lets touching boxes overlap: ranges 0..1 and 1..2 give 1 < 1,
            // which is false. The axis needs no normalising, as its length scales both ranges
            // alike.
            if (aMax < bMin || bMax < aMin)
                return true;
        }
        return false;
    }

    private static void Project(in WorldShape s, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var d = Vector2.Dot(s.Corner(i), axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
    }

    private static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment; a zero-length edge uses its start and
        // avoids dividing by zero.
        var t = len2 == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1);
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
