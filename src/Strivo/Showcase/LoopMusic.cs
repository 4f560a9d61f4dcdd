using Engine.Audio;

namespace Strivo.Showcase;

/// <summary>A two-second loop: a soft arpeggio whose last note leads back into the first.</summary>
public static class LoopMusic
{
    private static readonly double[] s_notes = [261.63, 329.63, 392.00, 523.25, 392.00, 329.63, 293.66, 246.94];

    public static AudioClip Make(int sampleRate = 44100)
    {
        const double noteSeconds = 0.25;
        var perNote = (int)(sampleRate * noteSeconds);
        var samples = new float[perNote * s_notes.Length];
        for (var n = 0; n < s_notes.Length; n++)
        {
            for (var i = 0; i < perNote; i++)
            {
                var t = (double)i / sampleRate;
                // rises in 10 ms, falls to nothing by the note's end, so the loop joins without a click
                var envelope = Math.Min(1.0, t / 0.01) * (1 - t / noteSeconds);
                var f = s_notes[n];
                var tone = Math.Sin(2 * Math.PI * f * t) * 0.8 + Math.Sin(4 * Math.PI * f * t) * 0.2;
                samples[n * perNote + i] = (float)(0.35 * envelope * tone);
            }
        }
        return new AudioClip("loop", samples, sampleRate);
    }
}
