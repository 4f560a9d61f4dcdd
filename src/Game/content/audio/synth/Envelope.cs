namespace Quobel.Strivo.Content.Audio.Synth;

/// <summary>
/// Attack, decay, sustain, release, in seconds. The attack is linear, the decay an exponential
/// fall towards the sustain level, the release a linear ramp from wherever the note was to exactly zero.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Seconds until a note held for <paramref name="gate"/> seconds is silent.</summary>
    public double Length(double gate) => gate + Release;

    /// <summary>Starts one note held for <paramref name="gate"/> seconds.</summary>
    public EnvelopeRun Run(double gate) => new(this, gate);
}
