namespace Quobel.Strivo.Content.Audio.Voices;

/// <summary>An unpitched hit of fixed length.</summary>
internal interface IDrum
{
    int Frames { get; }

    /// <param name="seed">Varies the noise from hit to hit, so repeats do not sound stamped.</param>
    void Hit(Span<float> output, float velocity, uint seed);
}
