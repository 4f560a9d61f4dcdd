using Game.Tests.Support;
using Quobel.Strivo;
using Quobel.Strivo.Scenes;

namespace Game.Tests.Core;

/// <summary>Ten minutes of play on the virtual clock: what the track pays is what its laps earn, and what the label says.</summary>
public class LongPlayTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>Counts finish crossings by watching where each track runner is, independently of the game's trigger.</summary>
    private sealed class LapWatch(HomeFixture game)
    {
        private readonly Dictionary<FlyPlane, float> _lastY = new();

        public Dictionary<FlyPlane, List<double>> Crossings { get; } = new();
        public long Coins { get; private set; }

        public void Step()
        {
            var pool = game.Host.World.Find("FlyPlanesPool")!.Transform;
            var finish = TrackShape.FinishLine;
            for (var i = 0; i < pool.ChildCount; i++)
            {
                var fly = pool.GetChild(i).GameObject.GetComponent<FlyPlane>()!;
                var p = fly.Transform.Position;
                if (_lastY.TryGetValue(fly, out var lastY) && p.X > finish.X - 0.5f && lastY < finish.Y && p.Y >= finish.Y)
                {
                    if (!Crossings.TryGetValue(fly, out var list))
                        Crossings[fly] = list = new List<double>();
                    list.Add(game.Host.Time.Time);
                    Coins += (long)(fly.plane!.earnings * Const.AirlineFactor());
                }
                _lastY[fly] = p.Y;
            }
        }
    }

    private static void Play(HomeFixture game, LapWatch watch, double seconds)
    {
        var frames = (int)Math.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            game.Host.RunFrames(1, Frame);
            watch.Step();
        }
    }

    [Fact]
    public void Ten_minutes_of_play_pay_exactly_the_laps_run_at_the_rate_the_label_shows()
    {
        using var game = new HomeFixture();
        var watch = new LapWatch(game);
        var paid = 0.0;
        CurrencyController.onBallanceIncreased += v => paid += v;
        // levels reached before: no reveal stops the drags
        Utils.SetUnlockedPlaneLevel(5);

        // buy four runners and merge them up to one of level 3 and keep buying
        for (var i = 0; i < 4; i++)
            game.Home.OnBuyClick();
        Play(game, watch, 1);
        game.DragPlace(0, 1);
        game.DragPlace(2, 3);
        Play(game, watch, 1);
        game.DragPlace(1, 3);
        Play(game, watch, 1);
        Assert.Equal(3, game.RunnerOn(3).level);
        game.Home.OnBuyClick();
        game.Home.OnBuyClick();
        Play(game, watch, 1);
        game.DragPlace(0, 1);
        Play(game, watch, 1);
        Assert.Equal(2, game.RunnerOn(1).level);

        // send both to the track and let them run
        game.Drag(game.Board.places[3].Transform.Position, game.Track.Transform.Position);
        game.Drag(game.Board.places[1].Transform.Position, game.Track.Transform.Position);
        Assert.True(game.Track.IsFull());
        var spentSoFar = paid;
        Play(game, watch, 600 - game.Host.Time.Time);

        Assert.Equal(watch.Coins, (long)(paid - spentSoFar));
        Assert.All(watch.Crossings.Values, c => Assert.True(c.Count > 40, $"{c.Count} laps"));

        var measured = 0.0;
        foreach (var (fly, times) in watch.Crossings)
            measured += (times.Count - 1) * fly.plane!.earnings * Const.AirlineFactor() / (times[^1] - times[0]);
        var shown = game.Track.ShownEarningPerSec();
        Assert.Equal(5, shown);
        Assert.InRange(measured, shown * 0.98, shown * 1.02);
        Assert.Equal("5/s", game.Track.earningPerSecTxt!.Content);
    }
}
