using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Strivo.Showcase;

/// <summary>
/// A sprite the pointer can pick up and carry. Reads the pointer itself for now; on a collider it
/// would take the press, drag and release callbacks instead.
/// </summary>
public sealed class Draggable : Behaviour
{
    private Vector2 _grabOffset;
    private bool _held;

    public bool Held => _held;

    protected override void Update()
    {
        var input = Host.Input;
        var pointer = PointerWorld.Position(Host);
        if (!_held && input.PressedThisFrame && PointerWorld.Over(pointer, Transform.Position, HalfSize()))
        {
            _held = true;
            var p = Transform.Position;
            _grabOffset = new Vector2(p.X, p.Y) - pointer;
            Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        }
        if (!_held)
            return;
        var at = pointer + _grabOffset;
        Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
        if (!input.PointerHeld)
        {
            _held = false;
            Transform.LocalScale = Vector3.One;
        }
    }

    private Vector2 HalfSize()
    {
        var sprite = GetComponent<SpriteRenderer>()?.Sprite;
        return sprite == null ? Vector2.Zero : sprite.WorldSize / 2f;
    }
}
