/*
 * Renders the clack as filtered noise under two decays, then mixes two bell strikes over it. The
 * noise loop assigns its samples, so it has to run before the bells.
 */
using Quobel.Strivo.Content.Audio.Synth;

namespace Quobel.Strivo.Content.Audio.Effects;

/// <summary>A cash register: the drawer's double mechanical clack, then a bright ding with a slow shimmer.</summary>
internal static class BuySound
{
    private const double DingAt = 0.035;
    private const double SecondClackAt = 0.022;

    public static float[] Render()
    {
        var output = new float[SampleTime.Frames(0.48)];
        var noise = new Noise(0xB0B);
        var clack = new Filter(3800, 2);
        var first = new Decay(0.006, 0.0005);
        var second = new Decay(0.005, 0.0005);
        var secondAt = SampleTime.Frames(SecondClackAt);
        for (var i = 0; i < SampleTime.Frames(0.08); i++)
        {
            clack.Tick(noise.Next());
            // The second decay is advanced only from its start frame on, so it begins at full
            // strength there.
            var level = first.Next() + (i >= secondAt ? 0.6f * second.Next() : 0f);
            output[i] = 0.6f * level * clack.Band;
        }
        var ding = SampleTime.Frames(DingAt);
        Bell.Strike(output, ding, Pitch.Hz(93), 0.11, 0.8f);
        // A quieter strike 0.4% sharp beats slowly against the first, which gives the shimmer.
        Bell.Strike(output, ding, Pitch.Hz(93) * 1.004f, 0.11, 0.3f);
        return output;
    }
}
