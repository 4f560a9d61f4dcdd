/*
 * Adds one snare hit to a buffer as the sum of a 190 Hz sine and filtered noise, each with its own
 * decay, under a common closing fade.
 */
using Quobel.Strivo.Content.Audio.Synth;

namespace Quobel.Strivo.Content.Audio.Voices;

/// <summary>A light snare: a short tuned knock under a band of noise for the wires.</summary>
internal sealed class SnareDrum : IDrum
{
    private const int FadeFrames = 256;

    public int Frames { get; } = SampleTime.Frames(0.25);

    public void Hit(Span<float> output, float velocity, uint seed)
    {
        var frames = Math.Min(output.Length, Frames);
        var phase = new Phase(0);
        var noise = new Noise(seed);
        var wires = new Filter(2600, 0.6);
        var knockFall = new Decay(0.045);
        var rattleFall = new Decay(0.06);
        for (var i = 0; i < frames; i++)
        {
            // The filter must take the new noise sample before Band and High are read below.
            wires.Tick(noise.Next());
            var knock = 0.6f * knockFall.Next() * Wave.Sine(phase.Next(190));
            var rattle = rattleFall.Next() * (wires.Band + 0.4f * wires.High);
            // Brings the last 256 frames down in a straight line, so the hit does not stop with a
            // click when the length or the span cuts it.
            var fade = Math.Min(1f, (float)(frames - i) / FadeFrames);
            output[i] += velocity * fade * (knock + rattle);
        }
    }
}
