namespace Quobel.Strivo.Content.Audio.Synth;

/// <summary>White noise from a seeded xorshift generator, so every render is the same.</summary>
internal struct Noise
{
    private uint _state;

    public Noise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in -1..1.</summary>
    public float Next() => NextUnit() * 2f - 1f;

    /// <summary>Uniform in 0..1.</summary>
    public float NextUnit()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }
}
