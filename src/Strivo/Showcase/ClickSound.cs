/*
 * Computes the click sample by sample, so it needs no audio file.
 */
using Engine.Audio;

namespace Strivo.Showcase;

/// <summary>A short bright click: two sine partials under a fast decay.</summary>
public static class ClickSound
{
    public static AudioClip Make(int sampleRate = 44100, double seconds = 0.09)
    {
        var n = (int)(sampleRate * seconds);
        var samples = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / sampleRate;
            var attack = Math.Min(1.0, t / 0.002);
            // After the default 0.09 s this decay is down to about 0.017, so little is left to cut
            // off.
            var envelope = attack * Math.Exp(-t * 45);
            var tone = Math.Sin(2 * Math.PI * 1320 * t) * 0.7 + Math.Sin(2 * Math.PI * 2640 * t) * 0.3;
            // The two partials' weights add up to 1, which keeps samples within ±0.6.
            samples[i] = (float)(0.6 * envelope * tone);
        }
        return new AudioClip("click", samples, sampleRate);
    }
}
