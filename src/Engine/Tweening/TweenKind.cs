/*
 * Selects what a tween changes and how its target is read.
 */
namespace Engine.Tweening;

internal enum TweenKind
{
    MoveTo,
    MoveFrom,
    MoveBy,
    Path,
    Scale,
    Value,
    Vector,
}
