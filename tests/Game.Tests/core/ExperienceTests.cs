/*
 * Checks the experience total after each way of earning it. Each test builds its own game with the
 * tutorial done, acts through a drag, a lap or a direct purchase call, and compares
 * Utils.GetXPPoint with the points due since that fresh start.
 */
using Game.Tests.Support;
using Quobel.Strivo;

namespace Game.Tests.Core;

/// <summary>Where experience comes from: merges by the level merged, laps, and runners bought with gems.</summary>
public class ExperienceTests
{
    private static HomeFixture Game() => new(() =>
    {
        HomeFixture.GuideDone();
        Utils.SetPassLevelPoint(1_000_000);
    });

    /// <summary>
    /// The points are 1.5 to the power of the level with the fraction cut off: level 4 gives 5.06
    /// and earns 5, level 10 gives 57.67 and earns 57.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 5)]
    [InlineData(10, 57)]
    [InlineData(15, 437)]
    public void A_merge_earns_one_and_a_half_to_the_power_of_the_level_merged(int level, int points)
    {
        using var game = Game();
        // With a higher level already unlocked, the merge does not open the reveal. The cap keeps
        // the value within the level table.
        Utils.SetUnlockedPlaneLevel(Math.Min(LevelManager.Instance.LevelData.Count, 20));
        game.Home.SpawnIdleMan(level - 1, game.Board.places[0], false).SetOrder();
        game.Home.SpawnIdleMan(level - 1, game.Board.places[1], false).SetOrder();
        game.Host.RunFrames(1);
        game.DragPlace(0, 1);
        Assert.Equal(points, Utils.GetXPPoint());
        game.Host.Advance(0.6);
        Assert.Equal(level + 1, game.RunnerOn(1).level);
    }

    [Fact]
    public void Every_lap_earns_one_point()
    {
        using var game = Game();
        game.Home.SpawnIdleMan(0, game.Board.places[0], false).SetOrder();
        game.Host.RunFrames(1);
        game.RunnerOn(0).StartFly();
        var coins = game.Coins;
        Assert.True(game.Host.RunUntil(() => game.Coins > coins, 60));
        Assert.Equal(1, Utils.GetXPPoint());
        var paid = game.Coins;
        Assert.True(game.Host.RunUntil(() => game.Coins > paid, 60));
        Assert.Equal(2, Utils.GetXPPoint());
    }

    [Fact]
    public void A_runner_bought_with_gems_earns_a_point_one_bought_with_coins_none()
    {
        using var game = Game();
        game.Home.CheckAndSpawnNewPlane(0, false);
        Assert.Equal(0, Utils.GetXPPoint());
        CurrencyController.CreditBalance(2, 1000);
        var gems = CurrencyController.GetBalance(2);
        // This index is priced in currency 2, so the 1000 just credited pay for it. The falling
        // balance proves the purchase went through before its point is counted.
        game.Home.CheckAndSpawnNewPlane(HomeController.CoinBoundary(1), false);
        Assert.True(CurrencyController.GetBalance(2) < gems);
        Assert.Equal(1, Utils.GetXPPoint());
    }

    [Fact]
    public void A_purchase_that_fails_earns_nothing()
    {
        using var game = Game();
        game.Home.CheckAndSpawnNewPlane(HomeController.CoinBoundary(1), false);
        Assert.Equal(0, Utils.GetXPPoint());
    }
}
