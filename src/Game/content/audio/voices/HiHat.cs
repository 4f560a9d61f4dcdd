/*
 * Adds one noise hit to a buffer, keeping the part above the filter's cutoff and letting it die
 * away over a time set by ring.
 */
using Quobel.Strivo.Content.Audio.Synth;

namespace Quobel.Strivo.Content.Audio.Voices;

/// <summary>A hi-hat: high-passed noise; a longer <c>ring</c> opens it.</summary>
internal sealed class HiHat(double ring) : IDrum
{
    private const int FadeFrames = 64;

    public int Frames { get; } = SampleTime.Frames(ring * 6);

    public void Hit(Span<float> output, float velocity, uint seed)
    {
        var frames = Math.Min(output.Length, Frames);
        var noise = new Noise(seed);
        var metal = new Filter(7500, 0.8);
        var fall = new Decay(ring, 0.0008);
        for (var i = 0; i < frames; i++)
        {
            metal.Tick(noise.Next());
            // Counts back from the clipped length, so a short buffer also ends softly: full level
            // until 64 frames remain, 1/64 on the last.
            var fade = Math.Min(1f, (float)(frames - i) / FadeFrames);
            output[i] += velocity * fade * fall.Next() * metal.High;
        }
    }
}
