namespace Quobel.Strivo.Content.Audio.Synth;

/// <summary>A slow sine (vibrato, tremolo) from a rotating unit vector: two multiplies a sample, no sine call.</summary>
internal struct Lfo
{
    private readonly double _cos;
    private readonly double _sin;
    private double _x;
    private double _y;

    public Lfo(double hz)
    {
        var step = Math.Tau * hz / SoundBank.SampleRate;
        _cos = Math.Cos(step);
        _sin = Math.Sin(step);
        _x = 1;
        _y = 0;
    }

    /// <summary>sin of the phase for this sample, starting at 0.</summary>
    public float Next()
    {
        var value = _y;
        var x = _x * _cos - _y * _sin;
        _y = _x * _sin + _y * _cos;
        _x = x;
        return (float)value;
    }
}
