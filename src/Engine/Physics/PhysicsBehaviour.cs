using Engine.Core;

namespace Engine.Physics;

/// <summary>A behaviour that hears the physics of its object: the pointer over its colliders, and trigger contacts.</summary>
public abstract class PhysicsBehaviour : Behaviour
{
    /// <summary>Pointer pressed over this object's collider.</summary>
    protected internal virtual void OnMouseDown() { }

    /// <summary>Every frame while the pointer that pressed this object's collider stays down.</summary>
    protected internal virtual void OnMouseDrag() { }

    /// <summary>The pointer that pressed this object's collider was released, wherever it is.</summary>
    protected internal virtual void OnMouseUp() { }

    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
}
