namespace Quobel.Strivo.Content.Audio.Synth;

/// <summary>
/// A struck metal tone: a few partials, some off the harmonic series, the higher ones dying faster.
/// </summary>
internal static class Bell
{
    /// <summary>Ratios, levels and decay scales of the partials: fundamental, octave, and two inharmonic ones.</summary>
    private static ReadOnlySpan<float> Ratios => [1f, 2f, 2.76f, 5.4f];
    private static ReadOnlySpan<float> Levels => [1f, 0.35f, 0.22f, 0.08f];
    private static ReadOnlySpan<float> DecayScales => [1f, 0.6f, 0.4f, 0.2f];

    /// <summary>Adds one strike of <paramref name="hz"/> into <paramref name="output"/> from frame <paramref name="start"/>.</summary>
    public static void Strike(Span<float> output, int start, float hz, double decay, float level)
    {
        for (var p = 0; p < Ratios.Length; p++)
        {
            var partialHz = hz * Ratios[p];
            if (partialHz > SoundBank.SampleRate * 0.45f)
                continue;
            var fall = new Decay(decay * DecayScales[p], 0.0015);
            var gain = level * Levels[p];
            var phase = new Phase(0);
            for (var i = start; i < output.Length; i++)
                output[i] += gain * fall.Next() * Wave.Sine(phase.Next(partialHz));
        }
    }
}
