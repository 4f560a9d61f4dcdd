namespace Engine.Physics;

/// <summary>
/// Finds, at each fixed step, the pairs with a trigger that overlap now but did not at the last
/// step, and reports each of them to both objects. Pair sets are swapped and reused, not rebuilt.
/// </summary>
internal sealed class TriggerContacts
{
    private readonly List<(Collider2D A, Collider2D B)> _entered = new(16);
    private HashSet<long> _current = new(64);
    private HashSet<long> _previous = new(64);
    private Collider2D[] _colliders = new Collider2D[32];
    private WorldShape[] _shapes = new WorldShape[32];

    public void Step(List<Collider2D> registered, BehaviourMessages messages)
    {
        var n = Snapshot(registered);
        (_current, _previous) = (_previous, _current);
        _current.Clear();

        for (var i = 0; i < n; i++)
        {
            var a = _colliders[i];
            for (var j = i + 1; j < n; j++)
            {
                var b = _colliders[j];
                if (!a.IsTrigger && !b.IsTrigger)
                    continue;
                if (a.GameObject == b.GameObject || !ShapeOverlap.Overlap(_shapes[i], _shapes[j]))
                    continue;
                var key = Key(a, b);
                _current.Add(key);
                if (!_previous.Contains(key))
                    _entered.Add((a, b));
            }
        }
        Array.Clear(_colliders, 0, n);

        for (var i = 0; i < _entered.Count; i++)
        {
            var (a, b) = _entered[i];
            // switched off by an earlier handler of this step: it may enter again once back
            if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled)
            {
                _current.Remove(Key(a, b));
                continue;
            }
            messages.TriggerEnter(a.GameObject, b);
            if (b.IsActiveAndEnabled)
                messages.TriggerEnter(b.GameObject, a);
        }
        _entered.Clear();
    }

    private int Snapshot(List<Collider2D> registered)
    {
        var n = registered.Count;
        if (_colliders.Length < n)
        {
            _colliders = new Collider2D[n * 2];
            _shapes = new WorldShape[n * 2];
        }
        for (var i = 0; i < n; i++)
        {
            _colliders[i] = registered[i];
            _shapes[i] = registered[i].WorldShape();
        }
        return n;
    }

    private static long Key(Collider2D a, Collider2D b)
    {
        var lo = Math.Min(a.Sequence, b.Sequence);
        var hi = Math.Max(a.Sequence, b.Sequence);
        return ((long)lo << 32) | (uint)hi;
    }
}
