/*
 * Plays seven plucked notes into one buffer, then scatters decaying sine pings over them.
 * Everything is added at its own offset, so tails overlap freely, and the fixed noise seed makes
 * each render identical.
 */
using Quobel.Strivo.Content.Audio.Synth;
using Quobel.Strivo.Content.Audio.Voices;

namespace Quobel.Strivo.Content.Audio.Effects;

/// <summary>A quick arpeggio up two octaves of C major, with a shower of tiny high pings over it.</summary>
internal static class LevelUpSound
{
    /// <summary>
    /// The seventh note starts at 0.36 s and is held for 0.8 s, so its gate closes at 1.16 s,
    /// inside the 1.3 s buffer.
    /// </summary>
    private const double Step = 0.06;
    private const int Sparkles = 28;

    private static ReadOnlySpan<int> Arpeggio => [60, 64, 67, 72, 76, 79, 84];

    /// <summary>Sparkle pitches from the major pentatonic, high up, so any mix of them is consonant.</summary>
    private static ReadOnlySpan<int> SparkleNotes => [96, 98, 100, 103, 105, 108, 110];

    public static float[] Render()
    {
        var output = new float[SampleTime.Frames(1.3)];
        var pluck = new PluckVoice(0.18);
        var ring = new PluckVoice(0.3);
        for (var n = 0; n < Arpeggio.Length; n++)
        {
            var last = n == Arpeggio.Length - 1;
            var voice = last ? ring : pluck;
            var hz = Pitch.Hz(Arpeggio[n]);
            var start = output.AsSpan(SampleTime.Frames(n * Step));
            var gate = last ? 0.8 : 0.05;
            voice.Play(start, hz, gate, 0.8f);
            // The same note an octave up, at a quarter of the level, brightens the pluck.
            voice.Play(start, hz * 2f, gate, 0.2f);
        }

        var random = new Noise(0x5FA2C);
        for (var s = 0; s < Sparkles; s++)
        {
            // Even spacing plus a little jitter: the first ping falls from 0.08 s, the last before
            // 0.98 s. The draws share one generator, so reordering them changes the sound.
            var at = 0.08 + 0.9 * s / Sparkles + 0.03 * random.NextUnit();
            // The remainder keeps the index in range should the product reach the length.
            var note = SparkleNotes[(int)(random.NextUnit() * SparkleNotes.Length) % SparkleNotes.Length];
            var level = 0.12f + 0.12f * random.NextUnit();
            // The factor falls from 1 to about 0.42, so the shower thins out.
            Ping(output, SampleTime.Frames(at), Pitch.Hz(note), level * (1f - 0.6f * s / Sparkles));
        }
        return output;
    }

    private static void Ping(Span<float> output, int start, float hz, float level)
    {
        var phase = new Phase(0);
        var fall = new Decay(0.035, 0.002);
        var end = Math.Min(output.Length, start + SampleTime.Frames(0.25));
        for (var i = start; i < end; i++)
            output[i] += level * fall.Next() * Wave.Sine(phase.Next(hz));
    }
}
