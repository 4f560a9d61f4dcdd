/*
 * Holds a collider's geometry already in world space, so overlap tests need no transforms. The two
 * factories are the only way to fill it with values, and IsCircle decides which members matter:
 * centre and radius for a circle, corners for a box.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>A collider placed in the world: a circle, or a box as four corners (a parallelogram under skew).</summary>
internal readonly struct WorldShape
{
    private WorldShape(bool isCircle, Vector2 centre, float radius, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        IsCircle = isCircle;
        Centre = centre;
        Radius = radius;
        A = a;
        B = b;
        C = c;
        D = d;
    }

    public bool IsCircle { get; }
    public Vector2 Centre { get; }
    public float Radius { get; }
    public Vector2 A { get; }
    public Vector2 B { get; }
    public Vector2 C { get; }
    public Vector2 D { get; }

    public static WorldShape Circle(Vector2 centre, float radius) => new(true, centre, radius, default, default, default, default);

    /// <summary>
    /// Corners must come in order around the box, so that a and c are opposite and their midpoint
    /// is the centre.
    /// </summary>
    public static WorldShape Box(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => new(false, (a + c) / 2, 0, a, b, c, d);

    public Vector2 Corner(int i) => i switch
    {
        0 => A,
        1 => B,
        2 => C,
        _ => D,
    };
}
