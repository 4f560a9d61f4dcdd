namespace Quobel.Strivo.Content.Audio.Synth;

/// <summary>Equal temperament, A4 = MIDI 69 = 440 Hz.</summary>
internal static class Pitch
{
    public static float Hz(double midi) => (float)(440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0));

    /// <summary>Exponential glide from one frequency to another as <paramref name="amount"/> goes 0..1.</summary>
    public static float Glide(float from, float to, double amount)
    {
        var a = Math.Clamp(amount, 0.0, 1.0);
        return (float)(from * Math.Pow(to / from, a));
    }
}
