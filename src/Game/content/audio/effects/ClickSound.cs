/*
 * Sums two decaying sines and a burst of band-passed noise, sample by sample. The factors set only
 * the balance between them, since SoundBank normalises the finished clip.
 */
using Quobel.Strivo.Content.Audio.Synth;

namespace Quobel.Strivo.Content.Audio.Effects;

/// <summary>A short wooden tick: two quickly damped body modes over a tiny noise knock.</summary>
internal static class ClickSound
{
    public static float[] Render()
    {
        var output = new float[SampleTime.Frames(0.06)];
        var low = new Phase(0);
        var high = new Phase(0);
        var lowFall = new Decay(0.009, 0.0004);
        var highFall = new Decay(0.004, 0.0004);
        // The knock has the shortest decay, then the high mode, then the low one, so the tick
        // darkens as it fades.
        var knockFall = new Decay(0.0015, 0.0003);
        var noise = new Noise(0xC11C);
        var knock = new Filter(3200, 1.5);
        for (var i = 0; i < output.Length; i++)
        {
            var body = 0.8f * lowFall.Next() * Wave.Sine(low.Next(1250))
                + 0.35f * highFall.Next() * Wave.Sine(high.Next(3350));
            knock.Tick(noise.Next());
            output[i] = body + 0.5f * knockFall.Next() * knock.Band;
        }
        return output;
    }
}
