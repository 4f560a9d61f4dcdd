using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace ZentrikEngine.Interpolations;

/// <summary>
/// One animation of a value from a start to an end over a duration, handing each new value to a
/// setter every frame. It can wait before starting and between rounds, repeat, swap its ends after
/// each round, and stand still while its object is hidden. Taken from and returned to a pool.
/// </summary>
public sealed partial class Interpolation<T> : IInterpolationRun
{
    public static readonly IReadOnlySet<Type> SupportedTypes = new HashSet<Type>
    {
        typeof(float), typeof(int), typeof(Vector2), typeof(Vector3), typeof(Vector4),
        typeof(Quaternion), typeof(Color), typeof(Rect), typeof(DoubleColor),
    };

    internal static readonly bool IsSupported = SupportedTypes.Contains(typeof(T));
    internal static readonly string UnsupportedMessage = $"{typeof(T).Name} type cannot be interpolated by ZentrikEngine !";

    private GameObject? _owner;
    private bool _hasOwner;
    private T _startValue = default!;
    private T _endValue = default!;
    private Action<T> _setter = static _ => { };
    private float _duration;
    private float _currentTime;
    private float _startDelay;
    private float _repeatInterval;
    private int _repeatCount;
    private EaseTypes _easeType;
    private FloatCurve? _customEase;
    private LoopTypes _loopType;
    private RotationModes _rotationMode = RotationModes.Around360;
    private bool _disableOnPause = true;
    private bool _disableOnHide = true;
    private bool _isStarted;
    private bool _isPlaying;
    private bool _isPaused;
    private bool _isTerminated;
    private bool _isCached;

    internal Interpolation()
    {
    }

    public Action<Interpolation<T>>? StartCallback { get; set; }
    public Action<Interpolation<T>>? UpdateCallback { get; set; }
    public Action<Interpolation<T>>? PauseCallback { get; set; }
    public Action<Interpolation<T>>? CompleteCallback { get; set; }
    public Action<Interpolation<T>>? TerminateCallback { get; set; }

    /// <summary>The animation's own speed factor.</summary>
    public float TimeScale { get; set; } = 1f;

    public Type ValueType => typeof(T);
    public EaseTypes EaseType => _easeType;
    public FloatCurve? CustomEase => _customEase;
    public float Duration => _duration;
    public float CurrentTime => _currentTime;
    public int RepeatCount => _repeatCount;
    public float StartDelay => _startDelay;
    public float RepeatInterval => _repeatInterval;
    public LoopTypes LoopType => _loopType;
    public RotationModes RotationMode => _rotationMode;
    public T StartValue => _startValue;
    public T EndValue => _endValue;
    public bool IsStarted => _isStarted;
    public bool IsPlaying => _isPlaying;
    public bool IsPaused => _isPaused;
    public bool IsTerminated => _isTerminated;
    public bool IsCached => _isCached;
    public bool HasOwner => _hasOwner;
    public GameObject? Owner => _owner;
    public bool IsDisableOnHide => _disableOnHide;
    public bool IsDisableOnPause => _disableOnPause;

    int IInterpolationRun.RunVersion => _runVersion;

    /// <summary>True while the animation sits free in its pool.</summary>
    internal bool InPool { get; set; }

    /// <summary>Back to the defaults with new ends; whether it is cached stays.</summary>
    public Interpolation<T> Reset(T start, T end, float duration, Action<T> setter)
    {
        ArgumentNullException.ThrowIfNull(setter);
        _owner = null;
        _hasOwner = false;
        _startValue = start;
        _endValue = end;
        _setter = setter;
        _duration = duration;
        _currentTime = 0;
        _startDelay = 0;
        _repeatInterval = 0;
        _repeatCount = 0;
        _easeType = EaseTypes.Linear;
        _customEase = null;
        _loopType = LoopTypes.Restart;
        _rotationMode = RotationModes.Around360;
        _disableOnPause = true;
        _disableOnHide = true;
        TimeScale = 1f;
        _isStarted = _isPlaying = _isPaused = _isTerminated = false;
        StartCallback = UpdateCallback = PauseCallback = CompleteCallback = TerminateCallback = null;
        _phase = Phase.Idle;
        _runVersion++;
        return this;
    }

    public Interpolation<T> SetEase(EaseTypes type)
    {
        _easeType = type;
        return this;
    }

    /// <summary>Eases along an authored curve (the custom ease).</summary>
    public Interpolation<T> SetEase(FloatCurve curve)
    {
        _easeType = EaseTypes.Custom;
        _customEase = curve;
        return this;
    }

    public Interpolation<T> SetDuration(float seconds)
    {
        _duration = seconds;
        return this;
    }

    /// <summary>Real seconds to wait before the first round.</summary>
    public Interpolation<T> SetDelay(float seconds)
    {
        _startDelay = seconds;
        return this;
    }

    /// <summary>Extra rounds (-1 for ever) and the real seconds to wait after each round.</summary>
    public Interpolation<T> SetRepeat(int count, float interval = 0)
    {
        _repeatCount = count;
        _repeatInterval = interval;
        return this;
    }

    public Interpolation<T> SetLoopType(LoopTypes type)
    {
        _loopType = type;
        return this;
    }

    public Interpolation<T> SetRotationMode(RotationModes mode)
    {
        _rotationMode = mode;
        return this;
    }

    public Interpolation<T> SetDisableOnHide(bool value)
    {
        _disableOnHide = value;
        return this;
    }

    public Interpolation<T> SetDisableOnPause(bool value)
    {
        _disableOnPause = value;
        return this;
    }

    public Interpolation<T> SetTimeScale(float scale)
    {
        TimeScale = scale;
        return this;
    }

    public Interpolation<T> SetOwner(GameObject owner)
    {
        _owner = owner;
        _hasOwner = true;
        return this;
    }

    /// <summary>Keeps the animation out of its pool when it ends, so it can be started again.</summary>
    public Interpolation<T> SetCached()
    {
        _isCached = true;
        return this;
    }

    /// <summary>Adds a completion callback to those already set.</summary>
    public Interpolation<T> OnComplete(Action<Interpolation<T>> callback)
    {
        CompleteCallback += callback;
        return this;
    }

    public Interpolation<T> Reverse()
    {
        (_startValue, _endValue) = (_endValue, _startValue);
        return this;
    }

    public Interpolation<T> Start()
    {
        if (_easeType == EaseTypes.Custom && _customEase == null)
        {
            Debugger.Log("Animation Curve cannot be null for EaseType.Custom.");
            return this;
        }
        _isStarted = true;
        _isPlaying = _isPaused = _isTerminated = false;
        Zentrik.StartInterpolation(this);
        return this;
    }

    /// <summary>Holds the animation where it is until <see cref="Resume"/>.</summary>
    public Interpolation<T> Pause()
    {
        if (!_isStarted || _isTerminated || _isPaused)
            return this;
        _isPaused = true;
        PauseCallback?.Invoke(this);
        return this;
    }

    public Interpolation<T> Resume()
    {
        _isPaused = false;
        return this;
    }

    public Interpolation<T> Terminate()
    {
        if (!_isStarted || _isTerminated)
            return this;
        _isPaused = false;
        _isTerminated = true;
        _isPlaying = false;
        _isStarted = false;
        TerminateCallback?.Invoke(this);
        // a termination callback may have started it again
        if (!_isCached && !_isStarted)
            Zentrik.RecycleInterpolation(this);
        return this;
    }

    /// <summary>False while the object it belongs to, or a parent of it, is hidden (unless told to go on).</summary>
    public bool CanBeInterpolated()
    {
        _isPlaying = !(_disableOnHide && _hasOwner && (_owner == null || !_owner.ActiveInHierarchy));
        return _isPlaying;
    }

    /// <summary>Hands the setter the value at a normalized time (0 start, 1 end).</summary>
    public void Interpolate(float time)
    {
        if (!_isPlaying)
            return;
        _currentTime = _duration * time;
        _setter(Easing.Ease(_easeType, _startValue, _endValue, time, _easeType == EaseTypes.Custom ? _customEase : null, _rotationMode));
    }
}
