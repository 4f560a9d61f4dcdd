namespace Engine.Device;

/// <summary>Uniform random numbers from a seed, so that a run can be repeated.</summary>
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int seed) => _random = new Random(seed);

    /// <summary>The game's common source; tests reseed it.</summary>
    public static RandomSource Shared { get; } = new(Random.Shared.Next());

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="max"/>;
    /// <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A number between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>A number from 0 up to 1.</summary>
    public float Value => _random.NextSingle();
}
