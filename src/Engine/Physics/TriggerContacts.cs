using System.Numerics;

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
    private Bounds[] _bounds = new Bounds[32];
    private bool[] _isTrigger = new bool[32];
    private int[] _triggers = new int[32];
    private int _triggerCount;

    public void Step(List<Collider2D> registered, BehaviourMessages messages)
    {
        var n = Snapshot(registered);
        (_current, _previous) = (_previous, _current);
        _current.Clear();

        // a pair needs a trigger: a plain collider is tried against the triggers after it alone,
        // in the same order as against everything after it
        var t0 = 0;
        for (var i = 0; i < n; i++)
        {
            while (t0 < _triggerCount && _triggers[t0] <= i)
                t0++;
            if (_isTrigger[i])
            {
                for (var j = i + 1; j < n; j++)
                    Try(i, j);
            }
            else
            {
                for (var k = t0; k < _triggerCount; k++)
                    Try(i, _triggers[k]);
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

    private void Try(int i, int j)
    {
        if (_bounds[i].Apart(_bounds[j]))
            return;
        var a = _colliders[i];
        var b = _colliders[j];
        if (a.GameObject == b.GameObject || !ShapeOverlap.Overlap(_shapes[i], _shapes[j]))
            return;
        var key = Key(a, b);
        _current.Add(key);
        if (!_previous.Contains(key))
            _entered.Add((a, b));
    }

    private int Snapshot(List<Collider2D> registered)
    {
        var n = registered.Count;
        if (_colliders.Length < n)
        {
            _colliders = new Collider2D[n * 2];
            _shapes = new WorldShape[n * 2];
            _bounds = new Bounds[n * 2];
            _isTrigger = new bool[n * 2];
            _triggers = new int[n * 2];
        }
        _triggerCount = 0;
        for (var i = 0; i < n; i++)
        {
            var c = registered[i];
            _colliders[i] = c;
            _isTrigger[i] = c.IsTrigger;
            if (c.IsTrigger)
                _triggers[_triggerCount++] = i;
        }
        // without a trigger there is no pair to place
        if (_triggerCount == 0)
            return n;
        for (var i = 0; i < n; i++)
        {
            _shapes[i] = _colliders[i].WorldShape();
            _bounds[i] = Bounds.Of(_shapes[i]);
        }
        return n;
    }

    private static long Key(Collider2D a, Collider2D b)
    {
        var lo = Math.Min(a.Sequence, b.Sequence);
        var hi = Math.Max(a.Sequence, b.Sequence);
        return ((long)lo << 32) | (uint)hi;
    }

    // Boxes around the shapes, a little larger than they are, so a pair far apart skips the exact
    // test and a pair the exact test could call touching never does.
    private readonly struct Bounds(Vector2 min, Vector2 max)
    {
        private readonly Vector2 _min = min;
        private readonly Vector2 _max = max;

        public static Bounds Of(in WorldShape s)
        {
            Vector2 min, max;
            if (s.IsCircle)
            {
                var r = new Vector2(s.Radius);
                min = s.Centre - r;
                max = s.Centre + r;
            }
            else
            {
                min = Vector2.Min(Vector2.Min(s.A, s.B), Vector2.Min(s.C, s.D));
                max = Vector2.Max(Vector2.Max(s.A, s.B), Vector2.Max(s.C, s.D));
            }
            var size = Vector2.Abs(min) + Vector2.Abs(max);
            var slack = new Vector2(1e-4f + (1e-4f * Math.Max(size.X, size.Y)));
            return new Bounds(min - slack, max + slack);
        }

        public bool Apart(in Bounds other) =>
            _max.X < other._min.X || other._max.X < _min.X || _max.Y < other._min.Y || other._max.Y < _min.Y;
    }
}
