/*
 * Checks that RandomSource repeats its sequence for a given seed and keeps to its ranges. Seeds
 * are fixed throughout, so a failure can be reproduced.
 */
using Engine.Device;

namespace Engine.Tests.Device;

public sealed class RandomSourceTests
{
    /// <summary>
    /// Mixes integer, float and Value draws, so two equal lists mean that all three kinds repeat in
    /// step.
    /// </summary>
    private static List<float> Draws(RandomSource source)
    {
        var draws = new List<float>();
        for (var i = 0; i < 20; i++)
            draws.Add(source.Range(0, 1000) + source.Range(-1f, 1f) + source.Value);
        return draws;
    }

    [Fact]
    public void The_same_seed_gives_the_same_run()
    {
        Assert.Equal(Draws(new RandomSource(7)), Draws(new RandomSource(7)));
        Assert.NotEqual(Draws(new RandomSource(7)), Draws(new RandomSource(8)));
    }

    [Fact]
    public void Reseeding_the_shared_source_repeats_its_run()
    {
        RandomSource.Shared.Reseed(42);
        var first = Draws(RandomSource.Shared);
        // Reseeding must wait until the first run is drawn, so that the second starts from the
        // same state.
        RandomSource.Shared.Reseed(42);

        Assert.Equal(first, Draws(RandomSource.Shared));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void Integer_ranges_exclude_their_top(int min, int max)
    {
        var source = new RandomSource(1);
        var seen = new HashSet<int>();
        // A thousand draws over at most four values should meet each one: -2 to 2 must give
        // exactly -2, -1, 0 and 1.
        for (var i = 0; i < 1000; i++)
            seen.Add(source.Range(min, max));

        Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
    }

    /// <summary>
    /// Equal or reversed bounds do not throw: 9 to 2 gives 9.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(9, 2)]
    public void An_empty_range_gives_its_bottom(int min, int max)
    {
        Assert.Equal(min, new RandomSource(1).Range(min, max));
    }

    [Fact]
    public void Floats_stay_in_their_range()
    {
        var source = new RandomSource(3);
        for (var i = 0; i < 1000; i++)
        {
            Assert.InRange(source.Range(-2.5f, 4f), -2.5f, 4f);
            Assert.InRange(source.Value, 0f, 1f);
        }
    }
}
