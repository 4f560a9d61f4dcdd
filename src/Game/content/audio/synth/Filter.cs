namespace Quobel.Strivo.Content.Audio.Synth;

/// <summary>
/// State-variable filter (trapezoidal form): stable under changing cutoff and gives the
/// low-, band- and high-pass outputs of one input at once.
/// </summary>
internal struct Filter
{
    private float _k;
    private float _a1;
    private float _a2;
    private float _a3;
    private float _ic1;
    private float _ic2;

    public Filter(double cutoff, double resonance = 0.707)
    {
        this = default;
        Tune(cutoff, resonance);
    }

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    /// <param name="resonance">Q; 0.707 is flat, higher rings at the cutoff.</param>
    public void Tune(double cutoff, double resonance = 0.707)
    {
        var hz = Math.Clamp(cutoff, 10.0, SoundBank.SampleRate * 0.45);
        var g = (float)Math.Tan(Math.PI * hz / SoundBank.SampleRate);
        _k = (float)(1.0 / resonance);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public void Tick(float input)
    {
        var v3 = input - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = input - _k * v1 - v2;
    }
}
