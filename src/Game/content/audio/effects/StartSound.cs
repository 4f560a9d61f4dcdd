/*
 * Builds the sound in two passes over one buffer: the first assigns the noise crack across the
 * whole length, the second adds the tone from its start frame on. Swapping them would wipe out the
 * tone.
 */
using Quobel.Strivo.Content.Audio.Synth;

namespace Quobel.Strivo.Content.Audio.Effects;

/// <summary>A starter's snap (a dry crack of noise) followed by a bright rising blip.</summary>
internal static class StartSound
{
    private const double BlipAt = 0.05;

    public static float[] Render()
    {
        var output = new float[SampleTime.Frames(0.3)];
        var noise = new Noise(0x57A7);
        var crack = new Filter(2500, 0.9);
        var soften = new Filter(9000);
        var snapFall = new Decay(0.007, 0.0005);
        for (var i = 0; i < output.Length; i++)
        {
            crack.Tick(noise.Next());
            // The high-pass output feeds a low-pass, leaving noise without its low end or its
            // harshest top.
            soften.Tick(crack.High);
            output[i] = 0.9f * snapFall.Next() * soften.Low;
        }

        var phase = new Phase(0);
        var tone = new Filter(4500);
        var envelope = new Envelope(0.004, 0.06, 0.5, 0.07).Run(0.1);
        for (var i = SampleTime.Frames(BlipAt); i < output.Length; i++)
        {
            // Time counts from the blip's own start, so the octave glide from note 72 to 84 takes
            // its first 0.09 s.
            var t = SampleTime.Seconds(i) - BlipAt;
            var hz = Pitch.Glide(Pitch.Hz(72), Pitch.Hz(84), t / 0.09);
            tone.Tick(Wave.Pulse(phase.Next(hz), hz / SoundBank.SampleRate));
            output[i] += 0.5f * envelope.Next() * tone.Low;
        }
        return output;
    }
}
