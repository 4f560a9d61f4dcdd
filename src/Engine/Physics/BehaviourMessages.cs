using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Sends physics messages to the enabled behaviours of one object. The receivers are taken before the
/// first call, so a handler that adds or removes components neither skips nor repeats one.
/// </summary>
internal sealed class BehaviourMessages
{
    private readonly List<PhysicsBehaviour> _scratch = new(8);
    private bool _busy;

    public void Pointer(GameObject go, PointerMessage message)
    {
        var list = Take(go);
        foreach (var b in list)
        {
            if (!b.IsActiveAndEnabled)
                continue;
            switch (message)
            {
                case PointerMessage.Down: b.OnMouseDown(); break;
                case PointerMessage.Drag: b.OnMouseDrag(); break;
                default: b.OnMouseUp(); break;
            }
        }
        Give(list);
    }

    public void TriggerEnter(GameObject go, Collider2D other)
    {
        var list = Take(go);
        foreach (var b in list)
            if (b.IsActiveAndEnabled)
                b.OnTriggerEnter2D(other);
        Give(list);
    }

    // a handler that makes another object receive a message gets a list of its own
    private List<PhysicsBehaviour> Take(GameObject go)
    {
        var list = _busy ? new List<PhysicsBehaviour>(4) : _scratch;
        _busy = true;
        go.GetComponents(list);
        return list;
    }

    private void Give(List<PhysicsBehaviour> list)
    {
        list.Clear();
        if (list == _scratch)
            _busy = false;
    }
}
