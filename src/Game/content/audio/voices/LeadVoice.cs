/*
 * Renders a note one sample at a time: 60% pulse and 40% saw go through a low-pass filter, are
 * scaled by envelope and velocity, and are added to what the buffer already holds. Phase, filter
 * and vibrato are made anew in Play, so they carry nothing from one note to the next.
 */
using Quobel.Strivo.Content.Audio.Synth;

namespace Quobel.Strivo.Content.Audio.Voices;

/// <summary>A singing synth lead: pulse and saw through a low-pass, with vibrato that eases in on long notes.</summary>
internal sealed class LeadVoice(double cutoff) : IVoice
{
    private static readonly Envelope s_shape = new(0.005, 0.12, 0.6, 0.07);
    private static readonly int s_vibratoFrom = SampleTime.Frames(0.18);
    private static readonly int s_vibratoFull = SampleTime.Frames(0.38);

    public int Frames(double gate) => SampleTime.Frames(s_shape.Length(gate));

    public void Play(Span<float> output, float hz, double gate, float velocity)
    {
        var frames = Math.Min(output.Length, Frames(gate));
        var phase = new Phase(0);
        var tone = new Filter(cutoff, 0.9);
        var vibrato = new Lfo(5.5);
        var envelope = s_shape.Run(gate);
        for (var i = 0; i < frames; i++)
        {
            // Zero for the first 0.18 s, then a straight rise to 0.005 at 0.38 s; halfway, at 0.28
            // s, it is 0.0025.
            var depth = 0.005f * Math.Clamp((float)(i - s_vibratoFrom) / (s_vibratoFull - s_vibratoFrom), 0f, 1f);
            var f = hz * (1f + depth * vibrato.Next());
            var step = f / SoundBank.SampleRate;
            var p = phase.Next(f);
            tone.Tick(0.6f * Wave.Pulse(p, step, 0.3f) + 0.4f * Wave.Saw(p, step));
            output[i] += velocity * envelope.Next() * tone.Low;
        }
    }
}
