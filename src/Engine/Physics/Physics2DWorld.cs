using System.Numerics;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Physics;

/// <summary>
/// The colliders of one host: pointer press, drag and release on the topmost collider under the
/// pointer, and trigger enters at each fixed step.
/// </summary>
public sealed class Physics2DWorld : IEngineSystem, IPointerLayer
{
    private readonly List<Collider2D> _colliders = new(64);
    private readonly TriggerContacts _contacts = new();
    private readonly BehaviourMessages _messages = new();
    private GameHost? _host;
    private Collider2D? _pressed;

    public int ColliderCount => _colliders.Count;

    /// <summary>The collider the held pointer pressed, until it is released.</summary>
    public Collider2D? Pressed => _pressed;

    internal void Add(Collider2D c)
    {
        _host ??= c.Host;
        _colliders.Add(c);
    }

    internal void Remove(Collider2D c) => _colliders.Remove(c);

    void IEngineSystem.FixedStep() => _contacts.Step(_colliders, _messages);

    /// <summary>
    /// The topmost collider containing the world point: highest sorting order of the sprite renderer
    /// on its object (none counts as 0), then the most recently created object.
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 point)
    {
        Collider2D? best = null;
        var bestOrder = 0;
        foreach (var c in _colliders)
        {
            if (!c.OverlapPoint(point))
                continue;
            var order = c.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
            if (best == null || order > bestOrder || (order == bestOrder && c.GameObject.Id > best.GameObject.Id))
            {
                best = c;
                bestOrder = order;
            }
        }
        return best;
    }

    public bool TryPress(Vector2 screen)
    {
        var camera = _host?.Renderer.MainCamera;
        if (camera == null)
            return false;
        var world = camera.ScreenToWorldPoint(screen);
        var hit = OverlapPoint(new Vector2(world.X, world.Y));
        if (hit == null)
            return false;
        _pressed = hit;
        _messages.Pointer(hit.GameObject, PointerMessage.Down);
        return true;
    }

    public void Drag(Vector2 screen)
    {
        if (_pressed != null)
            _messages.Pointer(_pressed.GameObject, PointerMessage.Drag);
    }

    public void Release(Vector2 screen)
    {
        var pressed = _pressed;
        _pressed = null;
        if (pressed != null)
            _messages.Pointer(pressed.GameObject, PointerMessage.Up);
    }
}
