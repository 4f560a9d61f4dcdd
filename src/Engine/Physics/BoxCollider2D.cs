using System.Numerics;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> around <see cref="Offset"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override WorldShape WorldShape()
    {
        var m = Transform.WorldMatrix;
        var h = Size / 2;
        var o = Offset;
        // corners in order around the box; a mirrored object turns the winding round, which ShapeOverlap allows
        return Physics.WorldShape.Box(
            Vector2.Transform(o + new Vector2(-h.X, -h.Y), m),
            Vector2.Transform(o + new Vector2(h.X, -h.Y), m),
            Vector2.Transform(o + new Vector2(h.X, h.Y), m),
            Vector2.Transform(o + new Vector2(-h.X, h.Y), m));
    }
}
