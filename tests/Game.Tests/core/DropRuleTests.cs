/*
 * Drives drags and taps on the home board and checks where each runner ends up, which sound plays,
 * what it earns or refunds and what is saved. WithRunners lays out the board and then empties the
 * audio log, so the counts from Sounds cover only what the test itself caused. A test lets a
 * runner go with DragPlace or Drag, moves the virtual clock past the delay, glide or run it cares
 * about, and reads the state again. Assertions placed before the clock moves pin down what must
 * happen at the drop itself.
 */
using System.Numerics;
using Game.Tests.Support;
using Quobel.Strivo;
using Plane = Quobel.Strivo.Plane;

namespace Game.Tests.Core;

/// <summary>Where a dragged runner is let go decides what happens; each rule has its sound.</summary>
public class DropRuleTests
{
    /// <summary>
    /// The position in the list is the place index and 0 leaves that place empty. Levels count from
    /// 1 while SpawnIdleMan takes an index from 0, so WithRunners(3, 3) passes 2 twice and puts
    /// level 3 runners on places 0 and 1.
    /// </summary>
    private static HomeFixture WithRunners(params int[] levels)
    {
        var game = new HomeFixture();
        for (var i = 0; i < levels.Length; i++)
            if (levels[i] > 0)
                game.Home.SpawnIdleMan(levels[i] - 1, game.Board.places[i], false).SetOrder();
        // The frame runs before the log is cleared, so sounds from spawning and from the first
        // frame are dropped too.
        game.Host.RunFrames(1);
        game.Audio.ClearRecords();
        return game;
    }

    /// <summary>
    /// The clip name is compared whole, so counting "Merge" does not pick up "MergeNew".
    /// </summary>
    private static int Sounds(HomeFixture game, string clip) => game.Audio.Played.Count(v => v.ClipName == clip);

    [Fact]
    public void Two_equal_runners_merge_into_the_next_level_after_half_a_second()
    {
        using var game = WithRunners(3, 3);
        // Level 5 counts as reached, so the merge to 4 is not a first time and takes the plain
        // merge sound instead of the reveal.
        Utils.SetUnlockedPlaneLevel(5);
        game.DragPlace(0, 1);
        Assert.True(game.Board.places[1].Transform.ChildCount == 0, "the target runner goes back to its pool at once");
        // Just over the half second after which the merged runner appears.
        game.Host.Advance(0.55);
        Assert.Equal(4, game.RunnerOn(1).level);
        Assert.True(game.Board.places[0].IsEmpty());
        Assert.Equal(1, Sounds(game, "Merge"));
        Assert.Contains("\"level\":4", CPlayerPrefs.GetString(HomeController.SaveKey));
    }

    [Fact]
    public void A_merge_to_a_level_never_reached_stores_it_and_reveals_it_instead_of_the_merge_sound()
    {
        // The unlocked level is left alone here, so 1 + 1 reaches level 2 for the first time.
        using var game = WithRunners(1, 1);
        game.DragPlace(0, 1);
        // Read before AfterRelease: the new level must be stored by the drop, not by the reveal
        // that follows.
        Assert.Equal(2, Utils.GetUnlockedRunnerLevel());
        game.AfterRelease();
        Assert.Equal(0, Sounds(game, "Merge"));
        Assert.Equal(1, Sounds(game, "MergeNew"));
    }

    [Fact]
    public void Different_levels_swap_the_dragged_one_lands_at_once_and_the_other_glides()
    {
        using var game = WithRunners(2, 1);
        var p0 = game.Board.places[0].Transform.Position;
        var p1 = game.Board.places[1].Transform.Position;
        game.DragPlace(0, 1);
        var dragged = game.RunnerOn(1);
        Assert.Equal(2, dragged.level);
        var other = game.Board.places[0].GetRunner()!;
        Assert.Equal(1, other.level);
        // Place 0 already owns the other runner although its transform has not arrived, so
        // ownership changes ahead of the movement.
        Assert.True(Vector3.Distance(other.Transform.Position, p0) > 0.1f, "still gliding");
        // The glide runs at three times the runner's speed: a distance of 6 at speed 1 would take
        // 2 seconds. The extra 0.1 absorbs frame steps.
        game.Host.Advance(Vector3.Distance(p0, p1) / (3 * other.speed) + 0.1);
        Assert.True(Vector3.Distance(other.Transform.Position, p0) < 1e-3f);
    }

    [Fact]
    public void The_highest_level_swaps_instead_of_merging()
    {
        using var game = new HomeFixture();
        // The number of level entries is also the highest level, and top - 1 is its spawn index.
        var top = LevelManager.Instance.LevelData.Count;
        game.Home.SpawnIdleMan(top - 1, game.Board.places[0], false);
        game.Home.SpawnIdleMan(top - 1, game.Board.places[1], false);
        game.Host.RunFrames(1);
        game.DragPlace(0, 1);
        // Longer than the merge delay, so a merge wrongly started would have finished and changed
        // the levels by now.
        game.Host.Advance(1);
        Assert.Equal(top, game.RunnerOn(0).level);
        Assert.Equal(top, game.RunnerOn(1).level);
    }

    [Fact]
    public void A_drop_on_an_empty_place_moves_and_on_its_own_place_snaps_back_silently()
    {
        using var game = WithRunners(2);
        game.DragPlace(0, 2);
        Assert.Equal(2, game.RunnerOn(2).level);
        Assert.True(game.Board.places[0].IsEmpty());
        game.Audio.ClearRecords();
        // The small offset ends the drag still on the runner's own place; the exact position check
        // then proves a snap and not just a near miss.
        game.Drag(game.Board.places[2].Transform.Position, game.Board.places[2].Transform.Position + new Vector3(0.2f, 0.1f, 0));
        Assert.Equal(game.Board.places[2].Transform.Position, game.RunnerOn(2).Transform.Position);
        // Looping clips are left out, so only one-shot sounds count as a reaction to the drop.
        Assert.DoesNotContain(game.Audio.Played, v => !v.Loop);
    }

    [Fact]
    public void A_drop_on_a_gift_box_or_a_running_runner_is_refused_with_the_unswap_sound()
    {
        using var game = WithRunners(1, 1);
        game.Home.SpawnABox(0, game.Board.places[2]);
        game.DragPlace(0, 2);
        Assert.Equal(1, Sounds(game, "Unswap"));
        Assert.Same(game.Board.places[0], game.RunnerOn(0).parkingPlace);
        game.RunnerOn(1).StartFly();
        game.DragPlace(0, 1);
        // The log is not cleared between the two drops, so 2 means one refusal each.
        Assert.Equal(2, Sounds(game, "Unswap"));
        Assert.True(game.RunnerOn(1).flying);
    }

    [Fact]
    public void A_drop_on_the_track_sends_the_runner_running_until_the_slots_are_full()
    {
        using var game = WithRunners(1, 1, 1);
        var node = game.Track.Transform.Position;
        game.Drag(game.Board.places[0].Transform.Position, node);
        game.Drag(game.Board.places[1].Transform.Position, node);
        Assert.Equal(2, Sounds(game, "Start"));
        Assert.True(game.Track.IsFull());
        Assert.Equal(0.5f, game.RunnerOn(0).Renderer.Color.A);
        // Two level 1 runners earn 1 per second each. With both slots taken, the third drop below
        // must leave its runner idle on its mat.
        Assert.Equal(2, game.Track.EarningPerSec);
        game.Drag(game.Board.places[2].Transform.Position, node);
        Assert.False(game.RunnerOn(2).flying);
        Assert.Equal(game.Board.places[2].Transform.Position, game.RunnerOn(2).Transform.Position);
    }

    [Fact]
    public void Tapping_a_running_runner_recalls_it_and_frees_its_slot_at_once()
    {
        using var game = WithRunners(1);
        game.RunnerOn(0).StartFly();
        game.Host.Advance(2);
        var place = game.Board.places[0].Transform.Position;
        // A drag that starts and ends on the same spot acts as a tap.
        game.Drag(place, place);
        Assert.Equal(0, game.Track.numRun);
        Assert.Equal(0, game.Track.EarningPerSec);
        // The slot and the earnings go at once, but flying stays true until the runner is home, so
        // the flag alone does not tell how many slots are in use.
        Assert.True(game.RunnerOn(0).flying, "still on its way back");
        Assert.Equal(1, Sounds(game, "Return"));
        // A second tap during the way back must not free the slot again, which would take numRun
        // below 0.
        game.Drag(place, place);
        Assert.Equal(0, game.Track.numRun);
        game.Host.Advance(2);
        Assert.False(game.RunnerOn(0).flying);
        Assert.Equal(1f, game.RunnerOn(0).Renderer.Color.A);
    }

    /// <summary>
    /// Halves go to the even neighbour: 7.5 becomes 8 and 2.5 becomes 2. The price 15 rules out
    /// cutting off the fraction, and 5 rules out rounding halves up, which would give 3.
    /// </summary>
    [Theory]
    [InlineData(15, 8)]
    [InlineData(5, 2)]
    [InlineData(100, 50)]
    public void The_bin_refunds_half_the_current_price_rounded_to_even(int price, int refund)
    {
        using var game = WithRunners(1);
        Utils.SetPrice(0, price);
        var coins = game.Coins;
        game.Drag(game.Board.places[0].Transform.Position, game.Home.deleteBtn.Transform.Position);
        Assert.Equal(coins + refund, game.Coins);
        Assert.True(game.Board.places[0].IsEmpty());
        Assert.Equal(1, Sounds(game, "Goal"));
    }

    [Fact]
    public void The_hidden_runner_of_a_merge_under_way_cannot_be_dragged_into_a_second_merge()
    {
        using var game = WithRunners(1, 1, 1);
        Utils.SetUnlockedPlaneLevel(5);
        game.DragPlace(0, 1);
        // Grabs at the merge target during the delay, when the merged runner is not there yet.
        game.Drag(game.Board.places[1].Transform.Position, game.Board.places[2].Transform.Position);
        // Long enough for the first merge and for a second one, had the drag started it.
        game.Host.Advance(1.2);
        Assert.Equal(2, game.RunnerOn(1).level);
        Assert.Equal(1, game.RunnerOn(2).level);
        Assert.True(game.Board.places[0].IsEmpty());
        // Counts children instead of asking each place for its runner, so a leftover hidden object
        // would show up. Expected are the merged level 2 and the untouched level 1.
        var runners = 0;
        foreach (var p in game.Board.places)
            runners += p.Transform.ChildCount;
        Assert.Equal(2, runners);
    }

    [Fact]
    public void A_piece_bought_during_the_merge_delay_does_not_land_on_the_merge_target()
    {
        using var game = WithRunners(1, 1);
        Utils.SetUnlockedPlaneLevel(5);
        game.DragPlace(1, 0);
        // Bought while place 0 has no visible runner; the place must still count as taken, or two
        // runners would end up on it.
        game.Home.CheckAndSpawnNewPlane(0, false);
        game.Host.Advance(0.6);
        Assert.Equal(2, game.RunnerOn(0).level);
        Assert.Equal(1, game.Board.places[0].Transform.ChildCount);
        // the dragged runner left its place at the drop, so the purchase takes that place
        Assert.Equal(1, game.RunnerOn(1).level);
        Assert.True(game.Board.places[2].IsEmpty());
    }

    [Fact]
    public void A_quit_right_after_a_merge_keeps_the_merged_runner()
    {
        using var game = WithRunners(2, 2);
        Utils.SetUnlockedPlaneLevel(5);
        game.DragPlace(0, 1);
        game.Host.Advance(0.55);
        game.Restart();
        Assert.Equal(3, game.RunnerOn(1).level);
        Assert.True(game.Board.places[0].IsEmpty());
    }

    [Fact]
    public void A_gift_box_opens_once_into_its_runner_and_the_board_is_saved()
    {
        using var game = new HomeFixture();
        // Index 9 gives the level 10 runner expected below.
        var box = game.Home.SpawnABox(9, game.Board.places[0]);
        Assert.Equal(29, box.spriteRenderer.SortingOrder);
        Assert.Same(box.box1, box.spriteRenderer.Sprite);
        box.StartAutoOpen();
        game.Host.Advance(0.8);
        var place = game.Board.places[0].Transform.Position;
        // Taps the box while its own opening is under way. The single child checked below shows
        // that the two triggers together produce one runner.
        game.Drag(place, place);
        game.Host.Advance(1.5);
        Assert.Equal(10, game.RunnerOn(0).level);
        Assert.Equal(1, game.Board.places[0].Transform.ChildCount);
        Assert.Contains("\"level\":10", CPlayerPrefs.GetString(HomeController.SaveKey));
        Assert.DoesNotContain("planeLevel", CPlayerPrefs.GetString(HomeController.SaveKey));
    }
}
