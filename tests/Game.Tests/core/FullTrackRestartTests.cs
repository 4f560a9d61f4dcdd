using Game.Tests.Support;
using Quobel.Strivo;

namespace Game.Tests.Core;

/// <summary>A full track comes back full from every quit, kill and start, whenever in the staggered re-send the game ended.</summary>
public class FullTrackRestartTests
{
    private const int Runners = 6;

    private static HomeFixture FullTrack() => new(() =>
    {
        HomeFixture.GuideDone();
        Utils.SetUnlockedPlaneLevel(12);
        Utils.SetNumOfPlaces(12);
        Utils.SetNumOfSlot(Runners);
        var runners = string.Join(',', Enumerable.Range(0, Runners).Select(i => $"{{\"level\":{7 + i},\"flying\":true,\"parkingIndex\":{i}}}"));
        CPlayerPrefs.SetString(HomeController.SaveKey, $"{{\"listPlanes\":[{runners}],\"listBoxes\":[]}}");
    });

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    // away long enough for the welcome-back popup
    [InlineData(false, 3600)]
    [InlineData(true, 3600)]
    public void Thirty_ends_at_random_moments_of_the_re_send_bring_back_every_runner_running(bool killed, int away)
    {
        using var game = FullTrack();
        game.Host.Advance(Runners * 0.5 + 1);
        var full = game.Track.EarningPerSec;
        Assert.Equal(Runners, game.Track.numRun);
        var random = new Random(18);
        for (var cycle = 0; cycle < 30; cycle++)
        {
            // somewhere in the re-send, or just after it
            game.Host.Advance(random.NextDouble() * (Runners * 0.5 + 0.5));
            if (killed)
                game.Kill(() => game.Clock.AdvanceSeconds(away));
            else
                game.Restart(() => game.Clock.AdvanceSeconds(away));
            game.Host.Advance(Runners * 0.5 + 1);

            var running = Enumerable.Range(0, Runners).Select(i => game.RunnerOn(i)).ToList();
            Assert.True(running.All(r => r.flying) && game.Track.numRun == Runners && game.Track.EarningPerSec == full,
                $"cycle {cycle}: {game.Track.numRun} running, {game.Track.EarningPerSec}/s of {full}/s; levels on their mats: " +
                string.Join(' ', running.Where(r => !r.flying).Select(r => r.level)));
            Assert.Equal(Runners, running.Select(r => r.flyPlane).Distinct().Count(f => f != null && f.GameObject.ActiveSelf));
        }
    }
    // the player recalls one runner and, while it is still on its way back, sends the best one out in its slot
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_runner_on_its_way_back_comes_back_on_its_mat_and_the_one_sent_in_its_slot_comes_back_running(bool killed, bool sendAnother)
    {
        using var game = new HomeFixture(() =>
        {
            HomeFixture.GuideDone();
            Utils.SetUnlockedPlaneLevel(13);
            Utils.SetNumOfPlaces(12);
            Utils.SetNumOfSlot(Runners);
            var runners = string.Join(',', Enumerable.Range(0, Runners).Select(i => $"{{\"level\":{7 + i},\"flying\":true,\"parkingIndex\":{i}}}"));
            CPlayerPrefs.SetString(HomeController.SaveKey, $"{{\"listPlanes\":[{runners},{{\"level\":13,\"flying\":false,\"parkingIndex\":{Runners}}}],\"listBoxes\":[]}}");
        });
        game.Host.Advance(Runners * 0.5 + 1);
        game.RunnerOn(0).Recall();
        Assert.True(game.RunnerOn(0).flyPlane!.returning);
        if (sendAnother)
        {
            // let go on the pad before the recalled one is home: a drag takes longer than its way back
            var best = game.RunnerOn(Runners);
            best.Transform.Position = game.Track.Transform.Position;
            best.Drop();
            Assert.True(game.RunnerOn(Runners).flying);
        }
        // the save has reached the store's writer
        game.Host.RunFrames(1);
        var running = game.Track.numRun;
        var perSec = game.Track.EarningPerSec;

        if (killed)
            game.Kill();
        else
            game.Restart();
        game.Host.Advance(Runners * 0.5 + 1);

        Assert.False(game.RunnerOn(0).flying);
        Assert.Equal(sendAnother, game.RunnerOn(Runners).flying);
        Assert.Equal((running, perSec), (game.Track.numRun, game.Track.EarningPerSec));
    }
    // the moments a random draw rarely hits: no frame at all, exactly on a re-send, a frame either side of one, the offline check
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    [InlineData(0.49)]
    [InlineData(0.51)]
    [InlineData(2.5)]
    [InlineData(3.0)]
    public void Ended_at_an_exact_moment_of_the_re_send_the_track_comes_back_full(double moment)
    {
        using var game = FullTrack();
        game.Host.Advance(Runners * 0.5 + 1);
        var full = game.Track.EarningPerSec;
        foreach (var killed in new[] { false, true, false, true })
        {
            if (moment > 0)
                game.Host.Advance(moment);
            if (killed)
                game.Kill(() => game.Clock.AdvanceSeconds(3600));
            else
                game.Restart(() => game.Clock.AdvanceSeconds(3600));
        }
        game.Host.Advance(Runners * 0.5 + 1);
        Assert.Equal((Runners, full), (game.Track.numRun, game.Track.EarningPerSec));
        Assert.All(Enumerable.Range(0, Runners), i => Assert.True(game.RunnerOn(i).flying, $"level {game.RunnerOn(i).level} on its mat"));
    }
}
