namespace Quobel.Strivo.Content.Audio.Synth;

/// <summary>
/// A percussive amplitude shape stepped one sample at a time: a very short linear rise, then an
/// exponential fall by a constant factor per sample.
/// </summary>
internal struct Decay
{
    private readonly int _riseFrames;
    private readonly float _factor;
    private int _frame;
    private float _level;

    /// <param name="time">Time constant of the fall, in seconds.</param>
    /// <param name="rise">Seconds of the rise; a millisecond keeps the onset click-free.</param>
    public Decay(double time, double rise = 0.001)
    {
        _riseFrames = Math.Max(1, SampleTime.Frames(rise));
        _factor = (float)Math.Exp(-1.0 / (time * SoundBank.SampleRate));
        _frame = 0;
        _level = 1f;
    }

    public float Next()
    {
        if (_frame < _riseFrames)
            return (float)_frame++ / _riseFrames;
        var level = _level;
        _level *= _factor;
        return level;
    }
}
