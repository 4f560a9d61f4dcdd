/*
 * Adds one brass note to the caller's buffer: two saws, the second 0.5% sharp, feed a low-pass
 * whose cutoff follows one envelope while another sets the loudness.
 */
using Quobel.Strivo.Content.Audio.Synth;

namespace Quobel.Strivo.Content.Audio.Voices;

/// <summary>A bright synth brass: saws whose low-pass opens with each note's attack, vibrato on held notes.</summary>
internal sealed class BrassVoice : IVoice
{
    private static readonly Envelope s_shape = new(0.012, 0.15, 0.75, 0.14);
    private static readonly Envelope s_swell = new(0.03, 0.12, 0.5, 0.14);
    private static readonly int s_vibratoFrom = SampleTime.Frames(0.15);
    private static readonly int s_vibratoFull = SampleTime.Frames(0.3);

    public int Frames(double gate) => SampleTime.Frames(s_shape.Length(gate));

    public void Play(Span<float> output, float hz, double gate, float velocity)
    {
        var frames = Math.Min(output.Length, Frames(gate));
        var a = new Phase(0);
        var b = new Phase(0.5);
        var tone = new Filter(1000, 1.2);
        var vibrato = new Lfo(6);
        var level = s_shape.Run(gate);
        var swell = s_swell.Run(gate);
        for (var i = 0; i < frames; i++)
        {
            // No vibrato for the first 0.15 s, then a linear rise to 0.6% at 0.3 s, so short notes
            // stay steady; at 0.225 s the depth is 0.3%.
            var depth = 0.006f * Math.Clamp((float)(i - s_vibratoFrom) / (s_vibratoFull - s_vibratoFrom), 0f, 1f);
            var f = hz * (1f + depth * vibrato.Next());
            var detuned = f * 1.005f;
            var saws = Wave.Saw(a.Next(f), f / SoundBank.SampleRate)
                + Wave.Saw(b.Next(detuned), detuned / SoundBank.SampleRate);
            // Retuning keeps the filter's state, so the sweep is smooth. For 440 Hz the cutoff is
            // 660 Hz at swell 0, 5160 Hz at 1 and 2910 Hz at the 0.5 sustain.
            tone.Tune(hz * 1.5 + 4500 * swell.Next(), 1.2);
            tone.Tick(0.5f * saws);
            output[i] += velocity * level.Next() * tone.Low;
        }
    }
}
