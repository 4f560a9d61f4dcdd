namespace Quobel.Strivo.Content.Art;

/// <summary>A tiny seeded generator so scattered details land in the same places on every start.</summary>
internal struct ArtNoise(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        // xorshift32
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state;
    }

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public float Next() => (NextUInt() >> 8) / 16777216f;

    public float Range(float min, float max) => min + (max - min) * Next();
}
