/*
 * Adds one unfiltered pluck note to a buffer, from a triangle and a quieter sine that share a
 * phase.
 */
using Quobel.Strivo.Content.Audio.Synth;

namespace Quobel.Strivo.Content.Audio.Voices;

/// <summary>A soft mallet-like pluck (triangle with a touch of octave) that rings for <c>ring</c> seconds.</summary>
internal sealed class PluckVoice(double ring) : IVoice
{
    /// <summary>
    /// Held per instance because it depends on ring, and used for both the length and the sound so
    /// they agree.
    /// </summary>
    private readonly Envelope _shape = new(0.002, ring, 0, 0.05);

    public int Frames(double gate) => SampleTime.Frames(_shape.Length(gate));

    public void Play(Span<float> output, float hz, double gate, float velocity)
    {
        var frames = Math.Min(output.Length, Frames(gate));
        var phase = new Phase(0);
        var envelope = _shape.Run(gate);
        for (var i = 0; i < frames; i++)
        {
            var p = phase.Next(hz);
            // Doubling the phase gives the octave; it runs past 1 unwrapped, which a sine
            // tolerates because it repeats.
            var tone = Wave.Triangle(p) + 0.3f * Wave.Sine(2f * p);
            output[i] += velocity * envelope.Next() * tone;
        }
    }
}
