/*
 * Converts between seconds and sample frames at SoundBank.SampleRate, rounding to the nearest
 * whole frame.
 */
namespace Quobel.Strivo.Content.Audio.Synth;

internal static class SampleTime
{
    public static int Frames(double seconds) => (int)Math.Round(seconds * SoundBank.SampleRate);

    public static double Seconds(int frame) => (double)frame / SoundBank.SampleRate;
}
