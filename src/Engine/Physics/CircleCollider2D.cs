using System.Numerics;

namespace Engine.Physics;

/// <summary>A circle around <see cref="Offset"/>; its radius grows with the larger of the object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override WorldShape WorldShape()
    {
        var m = Transform.WorldMatrix;
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        var sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        return Physics.WorldShape.Circle(Vector2.Transform(Offset, m), Radius * MathF.Max(sx, sy));
    }
}
