/*
 * Tells BehaviourMessages.Pointer which mouse handler to call on each enabled behaviour.
 */
namespace Engine.Physics;

internal enum PointerMessage
{
    Down,
    Drag,
    Up,
}
