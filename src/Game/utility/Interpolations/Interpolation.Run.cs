using Engine.Timing;

namespace ZentrikEngine.Interpolations;

/// <summary>
/// The play routine: wait the start delay (real time), then rounds of the duration, each followed by
/// the completion callbacks and the repeat wait (real time), until the repeats run out.
/// </summary>
public sealed partial class Interpolation<T>
{
    private const double Epsilon = 1e-9;

    // where the run stands: which wait, until when, and from which frame
    private Phase _phase;
    private double _resumeAt;
    private long _waitFrame;
    private float _timer;
    private int _loop;
    private int _runVersion;

    private enum Phase
    {
        Idle,
        Delay,
        Playing,
        Interval,
    }

    void IInterpolationRun.Begin(GameTime time)
    {
        _runVersion++;
        _phase = Phase.Delay;
        _resumeAt = time.RealTime + _startDelay;
        _waitFrame = time.FrameCount;
    }

    bool IInterpolationRun.Step(GameTime time)
    {
        // a wait begun in a frame ends at the earliest in the next one
        if (time.FrameCount <= _waitFrame)
            return true;
        switch (_phase)
        {
            case Phase.Delay:
                if (time.RealTime + Epsilon < _resumeAt)
                    return true;
                var run = _runVersion;
                StartCallback?.Invoke(this);
                if (run != _runVersion)
                    return false;
                _loop = 0;
                return BeginRound(time);
            case Phase.Playing:
                return _timer < _duration ? PlayFrame(time) : EndRound(time);
            case Phase.Interval:
                return time.RealTime + Epsilon < _resumeAt || BeginRound(time);
            default:
                return false;
        }
    }

    // Callbacks may terminate, reset or restart the animation; a restart is a new run, and this one ends.
    private bool BeginRound(GameTime time)
    {
        if (_repeatCount != -1 && _repeatCount < _loop)
        {
            Terminate();
            return false;
        }
        _timer = 0;
        _phase = Phase.Playing;
        // even a round of no length plays one frame, so its end value is set
        return PlayFrame(time);
    }

    private bool PlayFrame(GameTime time)
    {
        if (_hasOwner && (_owner == null || _owner.IsDestroyed))
        {
            Terminate();
            return false;
        }
        if (_isTerminated)
            return false;
        if (CanBeInterpolated() && !_isPaused)
        {
            var delta = time.DeltaTime;
            if (!_disableOnPause && delta == 0)
                delta = time.UnscaledDeltaTime;
            _timer += delta * TimeScale;
            var run = _runVersion;
            Interpolate(_duration > 0 ? _timer / _duration : 1f);
            UpdateCallback?.Invoke(this);
            if (run != _runVersion || _isTerminated)
                return false;
        }
        _waitFrame = time.FrameCount;
        return true;
    }

    private bool EndRound(GameTime time)
    {
        if (_isTerminated)
            return false;
        if (_repeatCount != -1)
            _loop++;
        if (_loopType == LoopTypes.Reverse)
            Reverse();
        var run = _runVersion;
        CompleteCallback?.Invoke(this);
        if (run != _runVersion)
            return false;
        _phase = Phase.Interval;
        _resumeAt = time.RealTime + _repeatInterval;
        _waitFrame = time.FrameCount;
        return true;
    }
}
