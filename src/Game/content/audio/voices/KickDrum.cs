/*
 * Adds one kick to a buffer, with one decay pulling the pitch down and a slower one shaping the
 * loudness.
 */
using Quobel.Strivo.Content.Audio.Synth;

namespace Quobel.Strivo.Content.Audio.Voices;

/// <summary>A soft, round kick: a sine that drops from a thump to a low boom.</summary>
internal sealed class KickDrum : IDrum
{
    private const int FadeFrames = 256;

    public int Frames { get; } = SampleTime.Frames(0.35);

    public void Hit(Span<float> output, float velocity, uint seed)
    {
        var frames = Math.Min(output.Length, Frames);
        var phase = new Phase(0);
        var drop = new Decay(0.035, 0);
        var body = new Decay(0.15, 0.002);
        for (var i = 0; i < frames; i++)
        {
            // The pitch settles at 48 Hz as the drop dies out. Phase accumulates, so the changing
            // frequency causes no jump in the sine.
            var hz = 48f + 100f * drop.Next();
            var fade = Math.Min(1f, (float)(frames - i) / FadeFrames);
            output[i] += velocity * fade * body.Next() * Wave.Sine(phase.Next(hz));
        }
    }
}
