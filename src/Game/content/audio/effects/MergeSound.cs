using Quobel.Strivo.Content.Audio.Synth;

namespace Quobel.Strivo.Content.Audio.Effects;

/// <summary>A rising "bloop": a round tone gliding up an octave and a half, then dying away.</summary>
internal static class MergeSound
{
    public static float[] Render()
    {
        var output = new float[SampleTime.Frames(0.28)];
        var phase = new Phase(0);
        var envelope = new Envelope(0.006, 0.05, 0.3, 0.14).Run(0.11);
        for (var i = 0; i < output.Length; i++)
        {
            var t = SampleTime.Seconds(i);
            var glide = 1.0 - Math.Pow(1.0 - Math.Min(t / 0.13, 1.0), 2.0);
            var p = phase.Next(Pitch.Glide(280, 820, glide));
            var tone = Wave.Sine(p) + 0.25f * Wave.Sine(2f * p) + 0.1f * Wave.Triangle(p);
            output[i] = envelope.Next() * tone;
        }
        return output;
    }
}
