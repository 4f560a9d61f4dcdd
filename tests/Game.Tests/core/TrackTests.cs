/*
 * Tests the running track inside a full home fixture: pay per lap, the earning rate and its label,
 * and what a restart restores. Runners come either from the board through SpawnIdleMan and
 * StartFly, or as a bare rate through RunAPlane where only the sum matters. Time moves only as the
 * host is advanced, so the moments of laps and restored starts can be checked closely. The offline
 * tests replace offlineEarningShow with a recorder to see the seconds it is given.
 */
using Game.Tests.Support;
using Quobel.Strivo;
using Quobel.Strivo.Scenes;

namespace Game.Tests.Core;

public class TrackTests
{
    [Fact]
    public void The_road_is_one_closed_lap_of_28_units()
    {
        using var game = new HomeFixture();
        Assert.Equal(28f, RunSlotManager.Road.Length, 2);
    }

    [Fact]
    public void Each_lap_pays_once_at_the_finish_line_by_the_track_upgrade_factor()
    {
        using var game = new HomeFixture(() => Utils.SetUnlockedAirlineLevel(2));
        game.Home.SpawnIdleMan(6, game.Board.places[0], false);
        game.Host.RunFrames(1);
        var runner = game.RunnerOn(0);
        var coins = game.Coins;
        runner.StartFly();
        // Seconds for one lap. Advancing half a lap and then three more ends at 3.5, so the late
        // first crossing still leaves exactly three payments.
        var lap = TrackShape.Length / runner.speed;
        game.Host.Advance(lap * 0.5);
        Assert.Equal(coins, game.Coins);
        game.Host.Advance(lap * 3);
        // earnings × 1.1 with the fraction dropped per lap; the lead-in onto the road delays the first crossing a little
        var perLap = (int)(LevelManager.Instance.LevelData[6].earnings * 1.1f);
        Assert.Equal(coins + 3 * perLap, game.Coins);
    }

    [Fact]
    public void Runners_with_speed_one_add_their_rounded_earning_and_stopping_never_goes_below_zero()
    {
        using var game = new HomeFixture(() => Utils.SetNumOfSlot(3));
        // Over the 28-unit lap at speed 1 these are 0.5, 1.5 and 2.5. Rounding halves to even
        // makes them 0, 2 and 2, the 4 expected below; rounding halves up would give 6.
        game.Track.RunAPlane(Quobel.Strivo.Plane.EarningPerSecond(14, 1));
        game.Track.RunAPlane(Quobel.Strivo.Plane.EarningPerSecond(42, 1));
        game.Track.RunAPlane(Quobel.Strivo.Plane.EarningPerSecond(70, 1));
        Assert.Equal(4, game.Track.EarningPerSec);
        Assert.True(game.Track.IsFull());
        // Taking 10 from 4 stops at 0, while the number of runners still drops by one.
        game.Track.StopAPlane(10);
        Assert.Equal(0, game.Track.EarningPerSec);
        Assert.Equal(2, game.Track.numRun);
    }

    [Fact]
    public void The_label_shows_the_boost_and_the_upgrade()
    {
        using var game = new HomeFixture(() => Utils.SetUnlockedAirlineLevel(3));
        game.Track.RunAPlane(25);
        // Upgrade level 3 multiplies by 1.2, so 25 becomes 30; the running boost then doubles it
        // to 60.
        Assert.Equal("30/s", game.Track.earningPerSecTxt!.Content);
        CUtils.SetActionTime("speed_x2", CUtils.GetCurrentTime() + 60);
        // The label is brought up to date as frames run, so the boost shows only after a short
        // advance.
        game.Host.Advance(0.1);
        Assert.Equal("60/s", game.Track.earningPerSecTxt!.Content);
    }

    [Fact]
    public void A_saved_board_restores_running_runners_half_a_second_apart_and_checks_offline_earnings_after()
    {
        using var game = new HomeFixture();
        var shown = new List<(int seconds, double at)>();
        CPlayerPrefs.SetString(HomeController.SaveKey,
            "{\"listPlanes\":[{\"level\":3,\"flying\":true,\"parkingIndex\":0},{\"level\":2,\"flying\":false,\"parkingIndex\":1},{\"level\":4,\"flying\":true,\"parkingIndex\":3},{\"level\":5,\"flying\":false,\"parkingIndex\":9}],\"listBoxes\":[{\"planeLevel\":6,\"parkingIndex\":2}]}");
        // quitting stamps the time; two minutes pass before the next start
        game.Restart(() => CUtils.SetActionTime("offline_earning", CUtils.GetCurrentTime() - 120));
        var start = game.Host.Time.Time;
        // Set after the restart and before the first frame, so the check that follows the restored
        // runners is caught along with its time.
        game.Home.offlineEarningShow = t => shown.Add((t, game.Host.Time.Time));
        Assert.Equal(3, game.RunnerOn(0).level);
        Assert.Equal(2, game.RunnerOn(1).level);
        game.Host.RunFrames(1);
        Assert.Equal(1, game.Track.numRun);
        // The first runner starts with the first frame, the second half a second later, and the
        // offline check another half second after that, about one second from the start.
        game.Host.Advance(0.52);
        Assert.Equal(2, game.Track.numRun);
        Assert.Empty(shown);
        game.Host.Advance(0.52);
        Assert.Single(shown);
        Assert.True(shown[0].seconds >= 120);
        Assert.InRange(shown[0].at - start, 0.95, 1.1);
        // The box on place 2 needs this further time to open into its level 6 runner.
        game.Host.Advance(1.2);
        Assert.Equal(6, game.RunnerOn(2).level);
    }

    [Fact]
    public void Fifty_nine_seconds_away_opens_no_offline_popup_and_sixty_does()
    {
        using var game = new HomeFixture();
        var shown = new List<int>();
        game.Home.offlineEarningShow = shown.Add;
        game.Track.RunAPlane(3);
        CUtils.SetActionTime("offline_earning", CUtils.GetCurrentTime() - 59);
        game.Home.CheckAndShowOfflineEarning();
        CUtils.SetActionTime("offline_earning", CUtils.GetCurrentTime() - 60);
        game.Home.CheckAndShowOfflineEarning();
        // One entry of 60 proves both halves: the call at 59 seconds added nothing.
        Assert.Equal(new[] { 60 }, shown);
    }

    [Fact]
    public void A_board_record_that_does_not_parse_is_kept_aside_told_and_the_board_starts_empty()
    {
        using var game = new HomeFixture();
        CPlayerPrefs.SetString(HomeController.SaveKey, "{not json");
        game.Restart();
        Assert.All(game.Board.places, p => Assert.True(p.IsEmpty()));
        // Single demands exactly one key set aside, and the text under it must be unchanged so
        // that the player's record is not lost.
        var aside = CPlayerPrefs.Store.Keys.Single(k => k.StartsWith(HomeController.SaveKey + "_damaged_", StringComparison.Ordinal));
        Assert.Equal("{not json", CPlayerPrefs.GetString(aside));
        Assert.Equal(1, StoredValueRepair.Repaired);
    }

    [Fact]
    public void A_coin_burst_still_playing_is_not_taken_again_from_its_pool()
    {
        using var game = new HomeFixture();
        game.Home.ShowCoinEffect(new System.Numerics.Vector3(1, 1, 0));
        game.Host.RunFrames(2);
        game.Home.ShowCoinEffect(new System.Numerics.Vector3(-1, -1, 0));
        game.Host.RunFrames(2);
        // Bursts that are playing hang under the PSPool object in the world; finished ones go back
        // to Recover's own pool.
        var live = game.Host.World.Find("PSPool")!.Transform;
        Assert.Equal(2, live.ChildCount);
        // Two children at different places show that the second burst did not move the first one.
        Assert.NotEqual(live.GetChild(0).Position, live.GetChild(1).Position);
        game.Host.Advance(2);
        Assert.Equal(0, game.Host.World.Find("PSPool")!.Transform.ChildCount);
        Assert.Equal(2, Recover.Instance.PSPool.ChildCount);
    }
}
