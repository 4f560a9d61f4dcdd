using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// One running animation of an object's position, scale or a value. Tweens are pooled: configure one
/// right after starting it and keep no reference after it ends. Its start values are read when it
/// begins (after its delay), so the settings may come in any order.
/// </summary>
public sealed class Tween
{
    private readonly CurvePath _ownPath = new([]);
    private CurvePath? _path;
    private Vector3 _from;
    private Vector3 _to;
    private Vector3 _leadStart;
    private float _leadLength;
    private float _delay;
    private float _duration;
    private float _speed;
    private float _elapsed;
    private bool _reversed;
    private Action<float>? _onValue;
    private Action<Vector3>? _onVector;

    internal Tween()
    {
    }

    public GameObject Target { get; private set; } = null!;

    /// <summary>False once it has ended or was stopped; the object then goes back to the pool.</summary>
    public bool IsActive { get; internal set; }

    internal TweenKind Kind { get; private set; }
    internal bool Begun { get; private set; }
    internal Ease Ease { get; private set; }
    internal LoopType Loop { get; private set; }
    internal bool Local { get; private set; }
    internal bool Orient { get; private set; }
    internal bool LeadIn { get; private set; }
    internal Action? Completed { get; private set; }

    /// <summary>Time left over by the tween whose callback started this one, used on its first step.</summary>
    internal float Carry { get; set; }

    /// <summary>Moves and scales of one object replace each other; values run side by side.</summary>
    internal int Channel => Kind switch
    {
        TweenKind.Scale => 1,
        TweenKind.Value or TweenKind.Vector => 2,
        _ => 0,
    };

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Seconds of game time before it begins.</summary>
    public Tween SetDelay(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <summary>Points and positions in the parent's space instead of the world's.</summary>
    public Tween SetLocal(bool local = true)
    {
        Local = local;
        return this;
    }

    /// <summary>Repeats without end; the completion callback runs after every round.</summary>
    public Tween SetLoop(LoopType loop)
    {
        Loop = loop;
        return this;
    }

    /// <summary>Turns the object about z so its +x axis faces the direction of travel.</summary>
    public Tween OrientToPath(bool orient = true)
    {
        Orient = orient;
        return this;
    }

    /// <summary>For a path: first go straight from where the object is to the path's start (default on).</summary>
    public Tween MoveToPath(bool lead)
    {
        LeadIn = lead;
        return this;
    }

    /// <summary>Runs once when it ends (not when stopped).</summary>
    public Tween OnComplete(Action callback)
    {
        Completed = callback;
        return this;
    }

    internal void Reset(TweenKind kind, GameObject target, Vector3 to, float time, float speed, Ease ease)
    {
        Kind = kind;
        Target = target;
        _to = to;
        _duration = time;
        _speed = speed;
        Ease = ease;
        _delay = 0;
        _elapsed = 0;
        _reversed = false;
        _leadLength = 0;
        _path = null;
        Loop = LoopType.None;
        Local = false;
        Orient = false;
        LeadIn = true;
        Begun = false;
        Completed = null;
        _onValue = null;
        _onVector = null;
        IsActive = true;
    }

    internal void SetPath(CurvePath? shared, ReadOnlySpan<Vector3> points, bool closed)
    {
        if (shared == null)
            _ownPath.Rebuild(points, closed);
        _path = shared ?? _ownPath;
    }

    internal void SetValues(Vector3 from, Action<float>? onValue, Action<Vector3>? onVector)
    {
        _from = from;
        _onValue = onValue;
        _onVector = onVector;
    }

    internal void Release()
    {
        IsActive = false;
        Target = null!;
        Completed = null;
        _onValue = null;
        _onVector = null;
        _path = null;
    }

    /// <summary>Counts down the delay; true on the call that begins the tween, with the time left over.</summary>
    internal bool WaitDelay(ref float dt)
    {
        _delay -= dt;
        if (_delay > 0)
            return false;
        dt = -_delay;
        return true;
    }

    internal void Begin()
    {
        Begun = true;
        switch (Kind)
        {
            case TweenKind.MoveTo:
                _from = GetPosition();
                break;
            case TweenKind.MoveBy:
                _from = GetPosition();
                _to = _from + _to;
                break;
            case TweenKind.MoveFrom:
                // the given point is where it jumps to; where it stands is where it goes back
                (_from, _to) = (_to, GetPosition());
                break;
            case TweenKind.Scale:
                _from = Target.Transform.LocalScale;
                break;
            case TweenKind.Path:
                var here = GetPosition();
                _leadStart = here;
                _leadLength = LeadIn ? Vector3.Distance(here, _path!.Start) : 0;
                break;
        }
        if (_speed > 0)
            _duration = Distance() / _speed;
    }

    /// <summary>Advances by dt; true when a round ended, with the time past its end in <paramref name="overflow"/>.</summary>
    internal bool Advance(float dt, out float overflow)
    {
        _elapsed += dt;
        if (_elapsed < _duration)
        {
            overflow = 0;
            Apply(EaseCurves.Apply(Ease, _elapsed / _duration));
            return false;
        }
        overflow = _elapsed - _duration;
        ApplyEnd();
        return true;
    }

    /// <summary>After a round of a looping tween: start the next one, keeping the time past the end.</summary>
    internal void NextRound(float overflow)
    {
        _elapsed = overflow;
        if (Loop == LoopType.PingPong)
            _reversed = !_reversed;
        if (Kind == TweenKind.Path && _leadLength > 0)
        {
            // the way onto the path is taken once
            _leadLength = 0;
            if (_speed > 0)
                _duration = Distance() / _speed;
        }
    }

    private float Distance() => Kind == TweenKind.Path ? _leadLength + _path!.Length : Vector3.Distance(_from, _to);

    private void ApplyEnd()
    {
        if (Kind == TweenKind.Path)
        {
            Apply(1);
            return;
        }
        // exact end values, not a lerp that may round past them
        Write(_reversed ? _from : _to, _to - _from);
    }

    private void Apply(float eased)
    {
        var p = _reversed ? 1 - eased : eased;
        if (Kind != TweenKind.Path)
        {
            Write(_from + (_to - _from) * p, _to - _from);
            return;
        }
        var d = p * (_leadLength + _path!.Length);
        if (d < _leadLength)
        {
            var start = _path.Start;
            Write(Vector3.Lerp(_leadStart, start, d / _leadLength), start - _leadStart);
            return;
        }
        Write(_path.PointAt(d - _leadLength), _path.DirectionAt(d - _leadLength));
    }

    private void Write(Vector3 value, Vector3 direction)
    {
        switch (Kind)
        {
            case TweenKind.Scale:
                Target.Transform.LocalScale = value;
                return;
            case TweenKind.Value:
                _onValue?.Invoke(value.X);
                return;
            case TweenKind.Vector:
                _onVector?.Invoke(value);
                return;
        }
        var t = Target.Transform;
        if (Local)
            t.LocalPosition = value;
        else
            t.Position = value;
        if (Orient && (direction.X != 0 || direction.Y != 0))
        {
            var sign = _reversed ? -1 : 1;
            var angle = MathF.Atan2(sign * direction.Y, sign * direction.X) * 180f / MathF.PI;
            if (Local)
                t.LocalRotation = angle;
            else
                t.Rotation = angle;
        }
    }

    private Vector3 GetPosition() => Local ? Target.Transform.LocalPosition : Target.Transform.Position;
}
