using Quobel.Strivo.Content.Audio.Synth;

namespace Quobel.Strivo.Content.Audio.Effects;

/// <summary>A falling whistle: a pure tone with a little vibrato and breath, sliding down.</summary>
internal static class ReturnSound
{
    public static float[] Render()
    {
        var output = new float[SampleTime.Frames(0.42)];
        var phase = new Phase(0);
        var noise = new Noise(0x2E7);
        var breath = new Filter(1800, 5);
        var breathAgain = new Filter(1800, 5);
        var vibrato = new Lfo(8.5);
        var envelope = new Envelope(0.025, 0.3, 0.8, 0.12).Run(0.28);
        for (var i = 0; i < output.Length; i++)
        {
            var t = SampleTime.Seconds(i);
            var hz = Pitch.Glide(1900, 720, Math.Pow(t / 0.4, 1.3));
            // Two band-passes in a row keep the breath close around the tone.
            breath.Tune(hz, 5);
            breathAgain.Tune(hz, 5);
            breath.Tick(noise.Next());
            breathAgain.Tick(breath.Band);
            var tone = Wave.Sine(phase.Next(hz * (1f + 0.012f * vibrato.Next())));
            output[i] = envelope.Next() * (tone + 0.03f * breathAgain.Band);
        }
        return output;
    }
}
