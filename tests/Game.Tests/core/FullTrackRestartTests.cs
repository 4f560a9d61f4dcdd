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
}
