/*
 * Adds one bass note to the caller's buffer by running a triangle and a quieter saw, both read
 * from the same phase, through a fixed 750 Hz low-pass and shaping the result with an envelope.
 */
using Quobel.Strivo.Content.Audio.Synth;

namespace Quobel.Strivo.Content.Audio.Voices;

/// <summary>A round, plucked bass: triangle and a little saw, darkened so it sits under the lead.</summary>
internal sealed class BassVoice : IVoice
{
    private static readonly Envelope s_shape = new(0.003, 0.16, 0.45, 0.045);

    public int Frames(double gate) => SampleTime.Frames(s_shape.Length(gate));

    public void Play(Span<float> output, float hz, double gate, float velocity)
    {
        // Gate plus 0.045 s of release; a shorter buffer cuts the note off.
        var frames = Math.Min(output.Length, Frames(gate));
        var phase = new Phase(0);
        var tone = new Filter(750, 1.1);
        var envelope = s_shape.Run(gate);
        var step = hz / SoundBank.SampleRate;
        for (var i = 0; i < frames; i++)
        {
            var p = phase.Next(hz);
            tone.Tick(Wave.Triangle(p) + 0.35f * Wave.Saw(p, step));
            output[i] += velocity * envelope.Next() * tone.Low;
        }
    }
}
