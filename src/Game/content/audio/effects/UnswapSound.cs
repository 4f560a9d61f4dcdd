/*
 * Mixes two sawtooth waves a little apart in pitch, low-passes them, then shapes the level with an
 * envelope and a slow wobble. The envelope's 0.18 s hold and 0.1 s release end just inside the 0.3
 * s buffer.
 */
using Quobel.Strivo.Content.Audio.Synth;

namespace Quobel.Strivo.Content.Audio.Effects;

/// <summary>A soft low buzz: two detuned saws, darkened, with a light flutter and a small sag in pitch.</summary>
internal static class UnswapSound
{
    public static float[] Render()
    {
        var output = new float[SampleTime.Frames(0.3)];
        var a = new Phase(0);
        // Starting partway through the cycle keeps the two saws from jumping together on the first
        // sample.
        var b = new Phase(0.37);
        var tone = new Filter(520, 0.9);
        var flutter = new Lfo(16);
        var envelope = new Envelope(0.015, 0.1, 0.75, 0.1).Run(0.18);
        for (var i = 0; i < output.Length; i++)
        {
            var t = SampleTime.Seconds(i);
            var hz = Pitch.Glide(110, 92, t / 0.3);
            var saw = Wave.Saw(a.Next(hz), hz / SoundBank.SampleRate)
                + Wave.Saw(b.Next(hz * 1.012f), hz * 1.012f / SoundBank.SampleRate);
            tone.Tick(saw);
            output[i] = envelope.Next() * (0.8f + 0.2f * flutter.Next()) * tone.Low;
        }
        return output;
    }
}
