using Engine.Core;

namespace Engine.Physics;

/// <summary>A 2D shape on an object, hit by the pointer and, as a trigger, overlapped by others.</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }
}
