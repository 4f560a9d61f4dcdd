/*
 * Checks how UpdateProgress turns awarded points into levels, thresholds and the bar, and how
 * damaged saved numbers are read. Tests either start from the defaults (level 1, 0 points,
 * threshold 10) or seed stored values before the game starts. An award adds its points, then at
 * most one threshold is taken off, the level rises by one and the threshold doubles. A surplus
 * waits for the next call, so several tests award 0 just to have it looked at again.
 */
using Game.Tests.Support;
using Quobel.Strivo;

namespace Game.Tests.Economy;

/// <summary>Experience points, the doubling thresholds, one level per award, the cap at 20, and the bar.</summary>
public class PlayerLevelTests
{
    /// <summary>
    /// With 45 points the first threshold takes 10 and leaves 35. That already exceeds the new
    /// threshold of 20, yet the level stays at 2 until another award.
    /// </summary>
    [Theory]
    [InlineData(9, 1, 9, 10)]
    [InlineData(10, 2, 0, 20)]
    [InlineData(25, 2, 15, 20)]
    [InlineData(45, 2, 35, 20)]
    public void Points_from_a_fresh_start_give_at_most_one_level(int points, int level, int left, int need)
    {
        using var game = new HomeFixture();
        game.Home.playerLevel.UpdateProgress(points);
        Assert.Equal((level, left, need), (Utils.GetPlayerLevel(), Utils.GetXPPoint(), Utils.GetPassLevelPoint()));
    }

    [Fact]
    public void A_surplus_carried_past_a_level_raises_the_next_at_the_next_award_even_of_nothing()
    {
        using var game = new HomeFixture();
        var level = game.Home.playerLevel;
        level.UpdateProgress(45);
        level.UpdateProgress(0);
        // The second call takes 20 from the 35 left over, leaving 15, and doubles the threshold to
        // 40.
        Assert.Equal((3, 15, 40), (Utils.GetPlayerLevel(), Utils.GetXPPoint(), Utils.GetPassLevelPoint()));
        // Neither bonus was claimed, so both levels are owed, in the order they were gained.
        Assert.Equal(new[] { 2, 3 }, UnclaimedBonuses.Levels());
    }

    [Fact]
    public void The_thresholds_double_from_ten_up_to_level_twenty()
    {
        using var game = new HomeFixture();
        var need = 10;
        // Each award is exactly the threshold, so points return to 0 and the next pass checks a
        // clean doubling.
        for (var level = 1; level < 20; level++)
        {
            Assert.Equal(need, Utils.GetPassLevelPoint());
            game.Home.playerLevel.UpdateProgress(need);
            Assert.Equal(level + 1, Utils.GetPlayerLevel());
            need *= 2;
        }
        // Nineteen level-ups double 10 nineteen times: 10 * 524,288 = 5,242,880, the threshold
        // held at level 20.
        Assert.Equal(10 * (1 << 19), Utils.GetPassLevelPoint());
    }

    [Fact]
    public void At_level_twenty_the_threshold_still_doubles_and_keeps_the_surplus_but_no_level_or_bonus_comes()
    {
        using var game = new HomeFixture(() =>
        {
            Utils.SetPlayerLevel(20);
            Utils.SetPassLevelPoint(5_242_880);
        });
        // Five points over the threshold: 5 remain and the threshold doubles, but the level stays
        // at its cap. The second that follows gives a wrongly queued popup time to open.
        game.Home.playerLevel.UpdateProgress(5_242_885);
        Assert.Equal((20, 5, 10_485_760), (Utils.GetPlayerLevel(), Utils.GetXPPoint(), Utils.GetPassLevelPoint()));
        Assert.Empty(UnclaimedBonuses.Levels());
        game.Host.Advance(1);
        Assert.False(game.BonusOpen);
    }

    [Fact]
    public void Thresholds_and_points_stay_within_the_int_range_however_long_play_goes()
    {
        using var game = new HomeFixture(() =>
        {
            Utils.SetPlayerLevel(20);
            Utils.SetPassLevelPoint(int.MaxValue - 1);
            Utils.SetXPPoint(int.MaxValue - 1);
        });
        // Both the sum of points and the doubled threshold would pass int.MaxValue here. Plain int
        // arithmetic would wrap to negative values, so the threshold must stop at the maximum and
        // the points must stay at 0 or above.
        game.Home.playerLevel.UpdateProgress(int.MaxValue);
        Assert.Equal(int.MaxValue, Utils.GetPassLevelPoint());
        Assert.InRange(Utils.GetXPPoint(), 0, int.MaxValue);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(5, 0.25f)]
    [InlineData(19, 0.95f)]
    public void The_bar_shows_the_share_of_the_threshold(int points, float shown)
    {
        using var game = new HomeFixture(() =>
        {
            Utils.SetPassLevelPoint(20);
            Utils.SetXPPoint(points);
        });
        // No award is made: the bar must be right from the stored values at the start, as 5 / 20 =
        // 0.25. The drawn fill and the computed share are both checked.
        Assert.Equal(shown, game.Home.playerLevel.levelProgress!.FillAmount, 3);
        Assert.Equal(shown, game.Home.playerLevel.Progress, 3);
    }

    [Fact]
    public void Right_after_a_level_up_the_bar_is_measured_against_the_threshold_just_passed()
    {
        using var game = new HomeFixture(() =>
        {
            Utils.SetPassLevelPoint(20);
            Utils.SetXPPoint(0);
        });
        game.Home.playerLevel.UpdateProgress(25);
        // 25 points pass the threshold of 20 and leave 5. The bar still divides by 20, giving
        // 0.25, although the stored threshold is now 40; the empty award below brings it to 5 / 40
        // = 0.125.
        Assert.Equal((2, 5f / 20), (Utils.GetPlayerLevel(), game.Home.playerLevel.Progress));
        game.Home.playerLevel.UpdateProgress(0);
        Assert.Equal(5f / 40, game.Home.playerLevel.Progress, 3);
    }

    [Fact]
    public void A_surplus_beyond_the_next_threshold_fills_the_bar_and_no_more()
    {
        using var game = new HomeFixture();
        game.Home.playerLevel.UpdateProgress(45);
        // 35 points are left against the 10 just passed, a share of 3.5, which is cut to a full
        // bar.
        Assert.Equal(1f, game.Home.playerLevel.Progress);
        // the carried surplus levels up again, and the bar right after is measured against the threshold passed
        game.Home.playerLevel.UpdateProgress(0);
        Assert.Equal(15f / 20, game.Home.playerLevel.Progress, 3);
    }

    [Fact]
    public void The_badge_shows_the_stored_level_and_the_new_one_at_once()
    {
        using var game = new HomeFixture(() => Utils.SetPlayerLevel(7));
        Assert.Equal("7", game.Home.playerLevel.levelTxt!.Content);
        game.Home.playerLevel.UpdateProgress(Utils.GetPassLevelPoint());
        // Read without running a frame, so the award itself must rewrite the text.
        Assert.Equal("8", game.Home.playerLevel.levelTxt!.Content);
    }

    [Theory]
    [InlineData("player_level", 99)]
    [InlineData("player_level", -3)]
    [InlineData("pass_level_point", 0)]
    [InlineData("pass_level_point", -10)]
    [InlineData("e_point", -5)]
    public void A_senseless_stored_level_or_point_count_reads_as_its_default(string key, int stored)
    {
        // One bad value per case, the other keys keeping their defaults. All cases therefore end
        // alike: level 1, threshold 10 and 0 + 3 points.
        using var game = new HomeFixture(() => CPlayerPrefs.SetInt(key, stored));
        game.Home.playerLevel.UpdateProgress(3);
        game.Host.Advance(1);
        Assert.InRange(Utils.GetPlayerLevel(), 1, 20);
        Assert.InRange(game.Home.playerLevel.Progress, 0f, 1f);
        Assert.Equal((1, 3, 10), (Utils.GetPlayerLevel(), Utils.GetXPPoint(), Utils.GetPassLevelPoint()));
    }
}
