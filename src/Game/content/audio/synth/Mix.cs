namespace Quobel.Strivo.Content.Audio.Synth;

/// <summary>Whole-buffer finishing steps: level and edges.</summary>
internal static class Mix
{
    /// <summary>About -3 dBFS: loud enough, with headroom when effects overlap.</summary>
    public const float TargetPeak = 0.7f;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static void Normalize(Span<float> samples, float peak = TargetPeak)
    {
        var current = Peak(samples);
        if (current <= 0f)
            return;
        var gain = peak / current;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>Raised-cosine fades over the first and last frames so a clip starts and stops without a click.</summary>
    public static void FadeEdges(Span<float> samples, int channels, double fadeIn, double fadeOut)
    {
        var frames = samples.Length / channels;
        var inFrames = Math.Min(frames, (int)(fadeIn * SoundBank.SampleRate));
        var outFrames = Math.Min(frames, (int)(fadeOut * SoundBank.SampleRate));
        for (var f = 0; f < inFrames; f++)
            Scale(samples, channels, f, Ramp(f, inFrames));
        for (var f = 0; f < outFrames; f++)
            Scale(samples, channels, frames - 1 - f, Ramp(f, outFrames));
    }

    /// <summary>0 at step 0, rising to nearly 1 at the last step.</summary>
    private static float Ramp(int step, int steps) => 0.5f - 0.5f * MathF.Cos(MathF.PI * step / steps);

    private static void Scale(Span<float> samples, int channels, int frame, float gain)
    {
        for (var c = 0; c < channels; c++)
            samples[frame * channels + c] *= gain;
    }
}
