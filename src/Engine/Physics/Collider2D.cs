using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A 2D shape on an object, in the object's local space, hit by the pointer and, as a trigger,
/// overlapped by others. Only enabled colliders on active objects take part.
/// </summary>
public abstract class Collider2D : Component
{
    private static int s_sequence;

    /// <summary>A trigger reports overlaps instead of blocking; here every contact is a report.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset { get; set; }

    internal int Sequence { get; } = Interlocked.Increment(ref s_sequence);

    /// <summary>True when the world point lies inside the shape (edges included).</summary>
    public bool OverlapPoint(Vector2 worldPoint) => ShapeOverlap.Contains(WorldShape(), worldPoint);

    /// <summary>True when the two shapes overlap where they stand now.</summary>
    public bool Overlaps(Collider2D other) => ShapeOverlap.Overlap(WorldShape(), other.WorldShape());

    internal abstract WorldShape WorldShape();

    protected internal override void OnEnable() => Host.Physics.Add(this);

    protected internal override void OnDisable() => Host.Physics.Remove(this);
}
