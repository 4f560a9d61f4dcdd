namespace Quobel.Strivo.Content.Audio.Synth;

/// <summary>Oscillator phase in 0..1; advancing it per sample lets the frequency change smoothly.</summary>
internal struct Phase
{
    private double _value;

    public Phase(double start) => _value = start - Math.Floor(start);

    /// <summary>The phase for this sample, then steps on by one sample of <paramref name="hz"/>.</summary>
    public float Next(double hz)
    {
        var current = _value;
        _value += hz / SoundBank.SampleRate;
        if (_value >= 1.0 || _value < 0.0)
            _value -= Math.Floor(_value);
        return (float)current;
    }
}
