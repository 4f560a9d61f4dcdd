using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tweening;

/// <summary>
/// Runs every tween of one host after the frame's updates, in game time. A move (or a scale) that
/// begins replaces a move (or scale) already running on the same object. A tween whose object is
/// destroyed or goes inactive ends silently, without its callback: a pooled object comes back still.
/// A tween started from a completion callback on the same object picks up the time left over, so
/// chained laps keep a constant pace whatever the frame length.
/// </summary>
public sealed class TweenSystem : IEngineSystem
{
    private readonly List<Tween> _active = new(64);
    private readonly Stack<Tween> _pool = new(64);
    private bool _updating;
    private GameObject? _carryTarget;
    private float _carry;

    /// <summary>The easing of every tween that sets none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutSine;

    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _active)
                if (t.IsActive)
                    n++;
            return n;
        }
    }

    public Tween MoveTo(GameObject go, Vector3 point, float time) => Start(TweenKind.MoveTo, go, point, time, 0);

    /// <summary>Moves at <paramref name="speed"/> units per second (before easing).</summary>
    public Tween MoveToAtSpeed(GameObject go, Vector3 point, float speed) => Start(TweenKind.MoveTo, go, point, 0, Positive(speed));

    /// <summary>Jumps to the point when it begins and moves back to where the object was.</summary>
    public Tween MoveFrom(GameObject go, Vector3 point, float time) => Start(TweenKind.MoveFrom, go, point, time, 0);

    public Tween MoveBy(GameObject go, Vector3 offset, float time) => Start(TweenKind.MoveBy, go, offset, time, 0);

    /// <summary>Local scale to <paramref name="scale"/>.</summary>
    public Tween ScaleTo(GameObject go, Vector3 scale, float time) => Start(TweenKind.Scale, go, scale, time, 0);

    public Tween MoveAlongPath(GameObject go, CurvePath path, float time) => StartPath(go, path, default, false, time, 0);

    public Tween MoveAlongPathAtSpeed(GameObject go, CurvePath path, float speed) => StartPath(go, path, default, false, 0, Positive(speed));

    /// <summary>A path through the points, measured once when it starts (a shared <see cref="CurvePath"/> saves that).</summary>
    public Tween MoveAlongPath(GameObject go, ReadOnlySpan<Vector3> points, bool closed, float time) => StartPath(go, null, points, closed, time, 0);

    public Tween MoveAlongPathAtSpeed(GameObject go, ReadOnlySpan<Vector3> points, bool closed, float speed) => StartPath(go, null, points, closed, 0, Positive(speed));

    /// <summary>Hands the value from <paramref name="from"/> to <paramref name="to"/> to the callback every frame; ends with its object.</summary>
    public Tween ValueTo(GameObject owner, float from, float to, float time, Action<float> onUpdate)
    {
        var t = Start(TweenKind.Value, owner, new Vector3(to, 0, 0), time, 0);
        t.SetValues(new Vector3(from, 0, 0), onUpdate, null);
        return t;
    }

    public Tween ValueTo(GameObject owner, Vector3 from, Vector3 to, float time, Action<Vector3> onUpdate)
    {
        var t = Start(TweenKind.Vector, owner, to, time, 0);
        t.SetValues(from, null, onUpdate);
        return t;
    }

    /// <summary>Ends every tween of the object at once, where it stands, without callbacks.</summary>
    public void Stop(GameObject go)
    {
        foreach (var t in _active)
            if (t.IsActive && t.Target == go)
                Kill(t);
    }

    public void StopAll()
    {
        foreach (var t in _active)
            if (t.IsActive)
                Kill(t);
    }

    public bool IsTweening(GameObject go)
    {
        foreach (var t in _active)
            if (t.IsActive && t.Target == go)
                return true;
        return false;
    }

    void IEngineSystem.AfterUpdate(float deltaTime)
    {
        _updating = true;
        try
        {
            var count = _active.Count;
            // tweens added by callbacks during the pass wait for the next frame, unless they carry time
            for (var i = 0; i < _active.Count; i++)
            {
                var t = _active[i];
                var dt = i < count ? deltaTime : t.Carry;
                if (t.IsActive && (i < count || dt > 0))
                    Step(t, dt);
            }
        }
        finally
        {
            _updating = false;
            Compact();
        }
    }

    private void Step(Tween t, float dt)
    {
        var go = t.Target;
        if (go.IsDestroyed || !go.ActiveInHierarchy)
        {
            Kill(t);
            return;
        }
        if (!t.Begun)
        {
            if (!t.WaitDelay(ref dt))
                return;
            ReplaceOthers(t);
            t.Begin();
        }
        if (!t.Advance(dt, out var overflow))
            return;
        var carried = t.Carry > 0;
        if (t.Loop == LoopType.None)
            Kill(t);
        else
            t.NextRound(overflow);
        // one hop of carried time per frame, so a chain of instant tweens can't spin
        _carryTarget = carried ? null : go;
        _carry = overflow;
        try
        {
            t.Completed?.Invoke();
        }
        finally
        {
            _carryTarget = null;
            _carry = 0;
        }
    }

    private Tween Start(TweenKind kind, GameObject go, Vector3 to, float time, float speed)
    {
        ArgumentNullException.ThrowIfNull(go);
        var t = _pool.Count > 0 ? _pool.Pop() : new Tween();
        t.Reset(kind, go, to, Math.Max(0, time), speed, DefaultEase);
        t.Carry = _updating && go == _carryTarget ? _carry : 0;
        _active.Add(t);
        return t;
    }

    private Tween StartPath(GameObject go, CurvePath? path, ReadOnlySpan<Vector3> points, bool closed, float time, float speed)
    {
        var t = Start(TweenKind.Path, go, default, time, speed);
        t.SetPath(path, points, closed);
        return t;
    }

    private void ReplaceOthers(Tween starting)
    {
        if (starting.Channel == 2)
            return;
        foreach (var t in _active)
            if (t != starting && t.IsActive && t.Begun && t.Target == starting.Target && t.Channel == starting.Channel)
                Kill(t);
    }

    private static void Kill(Tween t) => t.IsActive = false;

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.IsActive)
            {
                t.Carry = 0;
                _active[kept++] = t;
            }
            else
            {
                t.Release();
                _pool.Push(t);
            }
        }
        _active.RemoveRange(kept, _active.Count - kept);
    }

    private static float Positive(float speed) =>
        speed > 0 ? speed : throw new ArgumentOutOfRangeException(nameof(speed), speed, "a speed must be above zero");
}
