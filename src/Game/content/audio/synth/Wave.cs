namespace Quobel.Strivo.Content.Audio.Synth;

/// <summary>Waveforms of a phase in 0..1, peak 1. Saw and pulse are band-limited (PolyBLEP) so high notes stay clean.</summary>
internal static class Wave
{
    public static float Sine(float phase) => MathF.Sin(MathF.Tau * phase);

    public static float Triangle(float phase) => 1f - 4f * MathF.Abs(phase - 0.5f);

    /// <param name="step">Phase step per sample (frequency / sample rate).</param>
    public static float Saw(float phase, float step) => 2f * phase - 1f - Blep(phase, step);

    /// <param name="width">Part of the cycle that is high, 0..1.</param>
    public static float Pulse(float phase, float step, float width = 0.5f)
    {
        var value = phase < width ? 1f : -1f;
        var fall = phase - width;
        if (fall < 0f)
            fall += 1f;
        return value + Blep(phase, step) - Blep(fall, step);
    }

    /// <summary>Smooths the jump of a wave that steps down by 2 at phase 0.</summary>
    private static float Blep(float phase, float step)
    {
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - step)
        {
            var t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
