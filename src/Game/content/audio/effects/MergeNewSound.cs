/*
 * Plays a brass melody one step apart, then adds three quieter notes under the last one, all mixed
 * into a buffer sized from the voice's own length.
 */
using Quobel.Strivo.Content.Audio.Synth;
using Quobel.Strivo.Content.Audio.Voices;

namespace Quobel.Strivo.Content.Audio.Effects;

/// <summary>A four-note brass fanfare up the C major chord; the last note is held over a full chord.</summary>
internal static class MergeNewSound
{
    /// <summary>
    /// A short note is held for 0.075 s of each 0.11 s step, which keeps the notes apart.
    /// </summary>
    private const double Step = 0.11;
    private const double Short = 0.075;
    private const double Long = 0.5;

    private static ReadOnlySpan<int> Melody => [67, 72, 76, 79];
    private static ReadOnlySpan<int> Support => [60, 64, 48];

    public static float[] Render()
    {
        var brass = new BrassVoice();
        // The 3 is the index of the last melody note, here and for the chord below, so a change in
        // the number of notes must change both.
        var output = new float[SampleTime.Frames(3 * Step + brass.Frames(Long) / (double)SoundBank.SampleRate + 0.02)];
        for (var n = 0; n < Melody.Length; n++)
        {
            var last = n == Melody.Length - 1;
            var start = SampleTime.Frames(n * Step);
            brass.Play(output.AsSpan(start), Pitch.Hz(Melody[n]), last ? Long : Short, 1f);
        }
        var chordAt = SampleTime.Frames(3 * Step);
        foreach (var note in Support)
            brass.Play(output.AsSpan(chordAt), Pitch.Hz(note), Long, 0.45f);
        return output;
    }
}
