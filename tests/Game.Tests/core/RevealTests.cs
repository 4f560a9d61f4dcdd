/*
 * Merges two equal runners by a simulated drag and checks the popup that follows when the
 * resulting level is new. MergeReady sets up the pair and the highest level unlocked so far,
 * MergeAndWait drags one onto the other and lets the popup's delay run out, and Events reads back
 * what was reported to the analytics log. The tests then look at the sprites, sounds, animation,
 * blocked board and timing. The popup is queued behind the release of the drag, so checking for it
 * straight after DragPlace would be too early.
 */
using Game.Tests.Support;
using Quobel.Strivo;

namespace Game.Tests.Core;

/// <summary>The popup for a runner level reached for the first time: what it shows, what it reports, how it animates and blocks.</summary>
public class RevealTests
{
    /// <summary>
    /// Levels count from 1 while SpawnIdleMan takes a zero-based index, hence level - 1. The merge
    /// yields level + 1, and the reveal is due only if that exceeds unlocked: (1, 1) makes a new
    /// level 2, while (2, 3) makes a level 3 already known.
    /// </summary>
    private static HomeFixture MergeReady(int level, int unlocked)
    {
        var game = new HomeFixture(() =>
        {
            HomeFixture.GuideDone();
            Utils.SetUnlockedPlaneLevel(unlocked);
        });
        game.Home.SpawnIdleMan(level - 1, game.Board.places[0], false).SetOrder();
        game.Home.SpawnIdleMan(level - 1, game.Board.places[1], false).SetOrder();
        game.Host.RunFrames(1);
        // Sounds made during the setup are dropped, so the tests can count exactly those of the
        // merge.
        game.Audio.ClearRecords();
        return game;
    }

    // the reveal opens once the press that merged has been let go for a moment
    private static void MergeAndWait(HomeFixture game)
    {
        game.DragPlace(0, 1);
        // Advancing by the wait alone ends right on its limit; the extra frame gives the queue a
        // turn after it has passed.
        game.Host.Advance(PopupQueue.AfterRelease);
        game.Host.RunFrames(1);
    }

    /// <summary>
    /// Takes the second tab-separated field of each log line, which is the event name. A log that
    /// was never written counts as no events.
    /// </summary>
    private static List<string> Events(HomeFixture game)
    {
        var log = Path.Combine(game.Folder, "analytics.log");
        return File.Exists(log) ? File.ReadAllLines(log).Select(l => l.Split('\t')[1]).ToList() : [];
    }

    [Fact]
    public void The_first_level_two_shows_the_two_merged_runners_and_the_new_one_and_reports_Merge0()
    {
        using var game = MergeReady(1, 1);
        MergeAndWait(game);
        Assert.True(game.RevealOpen);
        Assert.True(game.Home.IsDialogShowed());
        var reveal = game.Home.strivo;
        var rows = LevelManager.Instance.LevelData;
        // Rows are zero-based, so rows[0] is level 1, the merged pair, and rows[1] is the new
        // level 2.
        Assert.Equal(rows[0].ParkImg, reveal.left!.Sprite!.Name);
        Assert.Equal(rows[0].ParkImg, reveal.right!.Sprite!.Name);
        Assert.Equal(rows[1].ParkImg, reveal.hide!.Sprite!.Name);
        Assert.False(reveal.best!.ActiveSelf);
        Assert.Equal(["Merge0"], Events(game));
        Assert.Equal(1, game.Audio.Played.Count(v => v.ClipName == "MergeNew"));
        // The new-level sound takes the place of the ordinary merge sound; the two must not play
        // together.
        Assert.Equal(0, game.Audio.Played.Count(v => v.ClipName == "Merge"));
    }

    [Fact]
    public void The_highest_level_gets_the_best_medal_and_both_events()
    {
        var top = Quobel.Strivo.Scenes.GameAssets.Shared.LevelCount;
        // Two runners one below the top merge into the top level. The event number is the merged
        // level less one, so with 30 levels a pair of level 29 would report Merge28 and then
        // MergeMax.
        using var game = MergeReady(top - 1, top - 1);
        MergeAndWait(game);
        Assert.True(game.RevealOpen);
        Assert.True(game.Home.strivo.best!.ActiveSelf);
        Assert.Equal([$"Merge{top - 2}", "MergeMax"], Events(game));
    }

    [Fact]
    public void A_level_reached_before_shows_no_reveal_but_the_merge_sound()
    {
        using var game = MergeReady(2, 3);
        game.DragPlace(0, 1);
        Assert.False(game.RevealOpen);
        Assert.False(game.Home.IsDialogShowed());
        Assert.Equal(1, game.Audio.Played.Count(v => v.ClipName == "Merge"));
        Assert.Empty(Events(game));
    }

    [Fact]
    public void The_reveal_clip_pops_the_new_runner_past_full_size_settles_it_and_keeps_the_burst_turning()
    {
        using var game = MergeReady(1, 1);
        MergeAndWait(game);
        var reveal = game.Home.strivo;
        var runner = reveal.hide!.Transform;
        var rays = runner.Parent!.Find("Rays")!;
        var left = reveal.left!;
        var peak = 0f;
        var leftStart = left.Transform.LocalPosition.X;
        Assert.True(runner.LocalScale.X < 0.2f, "the new runner starts hidden");
        // The peak is gathered frame by frame because the overshoot is passed and gone by the time
        // the scale settles at 1.
        for (var t = 0; t < 90; t++)
        {
            game.Host.RunFrames(1);
            peak = MathF.Max(peak, runner.LocalScale.X);
        }
        Assert.True(peak > 1.1f, $"no overshoot: the new runner grew to {peak}");
        Assert.Equal(1f, runner.LocalScale.X, 2);
        Assert.True(left.Transform.LocalPosition.X > leftStart + 100, "the merged runners moved together");
        Assert.True(left.Color.A < 0.01f, "and faded into the new one");
        // Measured after the clip has settled, so a further change in rotation proves the burst
        // turns on its own and does not stop with the clip.
        var turned = rays.LocalRotation;
        game.Host.Advance(1);
        Assert.NotEqual(turned, rays.LocalRotation);
        Assert.True(game.RevealOpen);
    }

    [Fact]
    public void While_the_reveal_is_open_the_board_takes_no_drag_and_the_OK_button_closes_it()
    {
        using var game = MergeReady(1, 1);
        // A second mergeable pair on places 2 and 3: it is dragged once under the open reveal and
        // once after it closes, so only the reveal can explain the different results.
        game.Home.SpawnIdleMan(0, game.Board.places[2], false).SetOrder();
        game.Home.SpawnIdleMan(0, game.Board.places[3], false).SetOrder();
        game.DragPlace(0, 1);
        game.Host.Advance(0.6);
        Assert.Equal(2, game.RunnerOn(1).level);
        game.DragPlace(2, 3);
        game.Host.Advance(0.6);
        Assert.Equal((1, 1), (game.RunnerOn(2).level, game.RunnerOn(3).level));
        // The refused drag must also leave the runner standing on its own mat, not somewhere along
        // the way.
        Assert.Equal(game.Board.places[2].Transform.Position, game.RunnerOn(2).Transform.Position);

        game.CloseReveal();
        Assert.False(game.RevealOpen);
        Assert.False(game.Home.IsDialogShowed());
        game.DragPlace(2, 3);
        game.Host.Advance(0.6);
        Assert.Equal(2, game.RunnerOn(3).level);
    }

    [Fact]
    public void A_reveal_due_during_a_drag_waits_for_the_drop_and_half_a_second_after_it()
    {
        using var game = MergeReady(1, 1);
        game.Home.SpawnIdleMan(0, game.Board.places[2], false).SetOrder();
        game.Home.SpawnIdleMan(0, game.Board.places[3], false).SetOrder();
        game.DragPlace(0, 1);
        var from = game.Board.places[2].Transform.Position;
        var to = game.Board.places[3].Transform.Position;
        // This press begins before the half second after the first drop is over, so the pending
        // reveal has to start its wait again from the second release.
        game.Host.PressWorld(from);
        game.Host.RunFrames(1);
        game.Host.MoveWorld((from + to) / 2);
        game.Host.Advance(2);
        Assert.False(game.RevealOpen, "a reveal under a held runner");
        game.Host.MoveWorld(to);
        game.Host.RunFrames(1);
        game.Host.ReleaseWorld(to);
        game.Host.RunFrames(1);
        // With a wait of 0.5 seconds this is about 0.4 after the release, and the next step goes
        // to about 0.6.
        game.Host.Advance(PopupQueue.AfterRelease - 0.1);
        Assert.False(game.RevealOpen, "a reveal right after the release");
        game.Host.Advance(0.2);
        Assert.True(game.RevealOpen);
        Assert.Equal(2, game.RunnerOn(3).level);
        BoardCheck.AssertHolds(game);
    }
}
