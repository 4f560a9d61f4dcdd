/*
 * Checks number rules of the board, the coin price and the track against fixed tables, with no
 * game started. Each test hands literals to static methods, so the tests share no state and can
 * run in any order. The rows sit where a rounding step or a limit changes the answer.
 */
using Quobel.Strivo;

namespace Game.Tests.Core;

/// <summary>The arithmetic rules of the board and the track, where a float or a rounding mode is easy to get wrong.</summary>
public class RuleTests
{
    /// <summary>
    /// At speed 1 the result is earnings over 28: 14 gives 0.5 and reads 0, 42 gives 1.5 and reads
    /// 2, 70 gives 2.5 and reads 2.
    /// </summary>
    [Theory]
    [InlineData(14, 1f, 0)]
    [InlineData(42, 1f, 2)]
    [InlineData(70, 1f, 2)]
    [InlineData(10, 2.8f, 1)]
    [InlineData(25, 2.8f, 2)]
    public void Earning_per_second_rounds_halves_to_even(int earnings, float speed, int expected) =>
        Assert.Equal(expected, Quobel.Strivo.Plane.EarningPerSecond(earnings, speed));

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 5)]
    [InlineData(5, 7)]
    [InlineData(6, 11)]
    [InlineData(7, 17)]
    [InlineData(8, 25)]
    [InlineData(9, 38)]
    [InlineData(10, 57)]
    [InlineData(15, 437)]
    [InlineData(20, 3325)]
    public void Merge_experience_is_the_floor_of_one_and_a_half_to_the_level(int level, int xp) =>
        Assert.Equal(xp, Quobel.Strivo.Plane.MergeExperience(level));

    /// <summary>
    /// In these rows the gap is 3 levels up to 14 and 4 from 15 on, so 14 and 15 share the boundary
    /// 11.
    /// </summary>
    [Theory]
    [InlineData(9, 6)]
    [InlineData(10, 7)]
    [InlineData(12, 9)]
    [InlineData(14, 11)]
    [InlineData(15, 11)]
    [InlineData(20, 16)]
    public void The_coin_boundary_follows_the_highest_level_reached(int unlocked, int boundary) =>
        Assert.Equal(boundary, HomeController.CoinBoundary(unlocked));

    [Fact]
    public void The_coin_price_rises_by_half_with_the_fraction_dropped_and_stops_at_the_int_limit()
    {
        var seq = new List<int> { 100 };
        for (var i = 0; i < 4; i++)
            seq.Add(HomeController.RaisedCoinPrice(seq[^1]));
        Assert.Equal(new[] { 100, 150, 225, 337, 505 }, seq);
        // Half as much again would be 2.25 billion, past the int range, so the price is held
        // instead of wrapping negative.
        Assert.Equal(int.MaxValue, HomeController.RaisedCoinPrice(1_500_000_000));
    }

    /// <summary>
    /// The unit is chosen before rounding, which is why 999999 stays in K. Exponent text is read as
    /// a number, and text that is no number comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("1000", "1.0K")]
    [InlineData("1250", "1.3K")]
    [InlineData("999999", "1000.0K")]
    [InlineData("1000000", "1.0M")]
    [InlineData("12345678", "12.3M")]
    [InlineData("2500000000", "2.5B")]
    [InlineData("1.234568E+07", "12.3M")]
    [InlineData("x12", "x12")]
    public void Numbers_are_abbreviated_from_a_thousand_up(string text, string shown) =>
        Assert.Equal(shown, NumberAbbreviation.Abbreviate(text));
}
