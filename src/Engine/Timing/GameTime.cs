namespace Engine.Timing;

/// <summary>
/// The clocks of one host. Seconds are doubles inside the engine so long idle sessions keep their
/// precision; the float views are what per-frame code reads.
/// </summary>
public sealed class GameTime
{
    public const double FixedStep = 0.02;

    private float _timeScale = 1f;
    private double _fixedStep = FixedStep;

    /// <summary>Scaled game time since the host started.</summary>
    public double Time { get; internal set; }

    /// <summary>Game time ignoring the time scale (but not advancing while the app is suspended).</summary>
    public double UnscaledTime { get; internal set; }

    /// <summary>Real seconds since the host started, suspended time included.</summary>
    public double RealTime { get; internal set; }

    /// <summary>Scaled length of the current frame; inside a fixed step, the fixed step.</summary>
    public float DeltaTime { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Game seconds between fixed steps; <see cref="FixedStep"/> unless a slow motion changes it.</summary>
    public float FixedDeltaTime
    {
        get => (float)_fixedStep;
        set
        {
            if (!(value > 0) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "a fixed step is a positive number of seconds");
            _fixedStep = value;
        }
    }

    internal double FixedStepLength => _fixedStep;

    public double FixedTime { get; internal set; }

    public long FrameCount { get; internal set; }

    public bool InFixedStep { get; internal set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _timeScale = value;
        }
    }
}
