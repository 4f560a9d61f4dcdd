/*
 * Starts the game from a written or a fresh record, plays on the board, and checks that the pieces
 * are where they belong, in many tests after closing and reopening the game. BoardCheck.Levels
 * gives the board as one word a place: "-" for an empty one, "2" for a standing level-2 runner,
 * "2r" for a running one and "box4" for a gift box. WithRecord seeds the saved state, while Send
 * and Tap act through the pointer as a player would.
 */
using Game.Tests.Support;
using Quobel.Strivo;
using ZentrikEngine.Localization;

namespace Game.Tests.Core;

/// <summary>The saved board is the board at every moment a quit or a kill can happen.</summary>
public class BoardRecordTests
{
    /// <summary>
    /// Starts a game on the given record. The record and the extra settings are written inside the
    /// fixture's setup delegate, because the game reads them while it starts; writing them
    /// afterwards would leave the board as it was. The caller disposes the fixture.
    /// </summary>
    private static HomeFixture WithRecord(string record, Action? more = null) =>
        new(() =>
        {
            CPlayerPrefs.SetString(HomeController.SaveKey, record);
            more?.Invoke();
        });

    private static void Send(HomeFixture game, int place) =>
        game.Drag(game.Board.places[place].Transform.Position, game.Track.Transform.Position);

    /// <summary>
    /// A drag that ends where it began is a tap, which calls a running runner back from the track.
    /// </summary>
    private static void Tap(HomeFixture game, int place)
    {
        var p = game.Board.places[place].Transform.Position;
        game.Drag(p, p);
    }

    [Fact]
    public void Start_and_quit_again_and_again_keeps_every_runner_and_the_running_one_running()
    {
        using var game = new HomeFixture();
        for (var i = 0; i < 3; i++)
            game.Home.OnBuyClick();
        Send(game, 1);
        game.Host.Advance(1);
        var board = BoardCheck.Levels(game);
        Assert.Equal("1 1r 1 -", board);
        // Only 0.1 s passes between restarts, so the next quit can come before the restored runner
        // is out on the track again. Its running mark has to survive that, which is why the track
        // itself is counted only after a full second more.
        for (var cycle = 0; cycle < 3; cycle++)
        {
            game.Restart();
            BoardCheck.AssertHolds(game);
            game.Host.Advance(0.1);
        }
        game.Host.Advance(1);
        Assert.Equal(board, BoardCheck.Levels(game));
        Assert.Equal(1, BoardCheck.TrackRunners(game));
        BoardCheck.AssertHolds(game);
    }

    /// <summary>
    /// Each quit falls inside the half second a merge takes, the last one just before its end. The
    /// record has to hold the result from the drop on: two level-3 runners on places 0 and 1 come
    /// back as one level 4 on place 1, where the drop was. The unlocked level, set to 3 before, has
    /// to be stored as 4 as well.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.1)]
    [InlineData(0.25)]
    [InlineData(0.45)]
    public void A_quit_during_the_merge_delay_keeps_the_merged_runner_and_neither_original(double after)
    {
        using var game = WithRecord("{\"listPlanes\":[{\"level\":3,\"flying\":false,\"parkingIndex\":0},{\"level\":3,\"flying\":false,\"parkingIndex\":1}],\"listBoxes\":[]}",
            () => Utils.SetUnlockedPlaneLevel(3));
        game.DragPlace(0, 1);
        BoardCheck.AssertHolds(game);
        game.Host.Advance(after);
        game.Restart();
        Assert.Equal("- 4 - -", BoardCheck.Levels(game));
        Assert.Equal(4, Utils.GetUnlockedRunnerLevel());
        game.Host.Advance(1);
        Assert.Equal("- 4 - -", BoardCheck.Levels(game));
    }

    [Fact]
    public void A_third_runner_dropped_where_the_hidden_one_stood_just_moves_there()
    {
        using var game = WithRecord("{\"listPlanes\":[{\"level\":1,\"flying\":false,\"parkingIndex\":0},{\"level\":1,\"flying\":false,\"parkingIndex\":1},{\"level\":1,\"flying\":false,\"parkingIndex\":2}],\"listBoxes\":[]}",
            () => Utils.SetUnlockedPlaneLevel(2));
        // The merge is still under way when the third runner is dropped on place 0. That place is
        // already free, so the runner moves there and does not join the merge.
        game.DragPlace(0, 1);
        Assert.True(game.Board.places[0].IsEmpty(), "the hidden runner left its place");
        game.DragPlace(2, 0);
        game.Host.Advance(1);
        Assert.Equal("1 2 - -", BoardCheck.Levels(game));
        // The move left place 2 as the first empty one, so the purchase has to land there.
        game.Home.OnBuyClick();
        Assert.Equal("1 2 1 -", BoardCheck.Levels(game));
        BoardCheck.AssertHolds(game);
    }

    [Fact]
    public void A_restored_runner_sent_by_hand_before_its_turn_runs_once_and_leaves_no_orphan()
    {
        using var game = WithRecord("{\"listPlanes\":[{\"level\":2,\"flying\":true,\"parkingIndex\":0},{\"level\":2,\"flying\":true,\"parkingIndex\":1}],\"listBoxes\":[]}");
        // Sent at once, before the game has brought the restored runners back to the track by
        // itself. When its turn comes it must not be sent a second time: two runners on the track
        // and a numRun of 2 show that it was counted once.
        Send(game, 1);
        game.Host.Advance(1);
        Assert.Equal(2, BoardCheck.TrackRunners(game));
        Assert.Equal(2, game.Track.numRun);
        // With a second copy on the track, the recall would leave two runners there instead of
        // one.
        Tap(game, 1);
        game.Host.Advance(3);
        Assert.Equal(1, BoardCheck.TrackRunners(game));
        Assert.Equal("2r 2 - -", BoardCheck.Levels(game));
        BoardCheck.AssertHolds(game);
    }

    [Fact]
    public void More_running_runners_in_the_record_than_slots_send_out_only_as_many_as_fit()
    {
        // Four runners marked as running, one a place, against the two slots of a fresh game.
        var five = string.Join(",", Enumerable.Range(0, 4).Select(i => $"{{\"level\":3,\"flying\":true,\"parkingIndex\":{i}}}"));
        using var game = WithRecord("{\"listPlanes\":[" + five + "],\"listBoxes\":[]}");
        game.Host.Advance(3);
        Assert.Equal(2, BoardCheck.TrackRunners(game));
        // Only the two that got a slot may earn. The other two keep their places and stand.
        Assert.Equal(2 * game.RunnerOn(0).GetEarningPerSecond(), game.Track.EarningPerSec);
        Assert.Equal("3r 3r 3 3", BoardCheck.Levels(game));
        BoardCheck.AssertHolds(game);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_runner_placed_by_the_controller_is_in_the_record_whether_it_came_from_the_pool_or_is_new(bool pooled)
    {
        using var game = new HomeFixture();
        var pool = Recover.Instance.IdleManPool;
        if (!pooled)
        {
            // An empty pool forces the controller to create a new runner. DestroyImmediate takes
            // the child out at once, so ChildCount falls on each pass and the loop ends.
            while (pool.ChildCount > 0)
                game.Host.World.DestroyImmediate(pool.GetChild(0).GameObject);
            game.Host.RunFrames(1);
        }
        else if (pool.ChildCount == 0)
        {
            // The pooled case needs a runner in the pool, so one is made on place 3 and handed
            // back, which also leaves that place empty again.
            game.Home.SpawnIdleMan(0, game.Board.places[3], false);
            Recover.Instance.SetInPool(game.RunnerOn(3).GameObject);
        }

        // no save of its own after it: the one its waking makes has to see it on its place
        game.Home.SpawnIdleMan(1, game.Board.places[2], false);
        game.Host.RunFrames(1);
        game.Kill();
        // SpawnIdleMan counts levels from zero, so the 1 passed above is a level-2 runner.
        Assert.Equal("- - 2 -", BoardCheck.Levels(game));
    }

    [Fact]
    public void A_runner_back_from_the_track_is_saved_as_standing()
    {
        using var game = new HomeFixture();
        game.Home.OnBuyClick();
        Send(game, 0);
        game.Host.Advance(2);
        Tap(game, 0);
        // A recalled runner keeps its flying flag until it is home, so the record can change only
        // after the way back.
        game.Host.Advance(3);
        Assert.False(game.RunnerOn(0).flying);
        BoardCheck.AssertHolds(game);
        game.Restart();
        // Gives a runner wrongly saved as running the time to go out and show up as "1r".
        game.Host.Advance(1);
        Assert.Equal("1 - - -", BoardCheck.Levels(game));
    }

    [Fact]
    public void A_runner_still_gliding_after_a_swap_follows_a_new_drag()
    {
        using var game = WithRecord("{\"listPlanes\":[{\"level\":2,\"flying\":false,\"parkingIndex\":0},{\"level\":1,\"flying\":false,\"parkingIndex\":1}],\"listBoxes\":[]}");
        game.DragPlace(0, 1);
        // the level-1 runner is gliding to place 0: drag it on to place 3
        var glider = game.Board.places[0].GetRunner()!;
        var from = game.Board.places[1].Transform.Position;
        // Waits until the glider is well clear of place 1 but, as the next check makes sure, not
        // yet at place 0. The press then has to find the runner where it is drawn, although place
        // 0 already counts it as its own.
        game.Host.RunUntil(() => System.Numerics.Vector3.Distance(glider.Transform.Position, from) > 0.9f, 1);
        Assert.True(System.Numerics.Vector3.Distance(glider.Transform.Position, game.Board.places[0].Transform.Position) > 0.2f, "still gliding");
        game.Drag(glider.Transform.Position, game.Board.places[3].Transform.Position);
        game.Host.Advance(2);
        Assert.Equal("- 2 - 1", BoardCheck.Levels(game));
        Assert.True(System.Numerics.Vector3.Distance(game.RunnerOn(3).Transform.Position, game.Board.places[3].Transform.Position) < 1e-3f);
    }

    /// <summary>
    /// Null lists and null entries are passed over without losing the good entries beside them. In
    /// the last row three pieces claim place 0: the first keeps it, the second goes to place 1 and
    /// the box to place 2.
    /// </summary>
    [Theory]
    [InlineData("{\"listPlanes\":null}", "- - - -")]
    [InlineData("{\"listPlanes\":[null],\"listBoxes\":null}", "- - - -")]
    [InlineData("{\"listPlanes\":[null,{\"level\":2,\"flying\":false,\"parkingIndex\":1}],\"listBoxes\":[null]}", "- 2 - -")]
    [InlineData("{\"listPlanes\":[{\"level\":2,\"flying\":false,\"parkingIndex\":0},{\"level\":3,\"flying\":false,\"parkingIndex\":0}],\"listBoxes\":[{\"planeLevel\":4,\"parkingIndex\":0}]}", "2 3 box4 -")]
    public void Damaged_records_start_a_playable_board_with_one_piece_a_place(string record, string board)
    {
        using var game = WithRecord(record);
        Assert.Equal(board, BoardCheck.Levels(game));
        BoardCheck.AssertHolds(game);
    }

    [Fact]
    public void A_record_with_more_pieces_than_places_sells_the_extra_back_and_says_so()
    {
        var six = string.Join(",", Enumerable.Range(0, 6).Select(_ => "{\"level\":2,\"flying\":false,\"parkingIndex\":0}"));
        using var game = WithRecord("{\"listPlanes\":[" + six + "],\"listBoxes\":[]}", () => CurrencyController.SetBalance(0, 0));
        Assert.Equal("2 2 2 2", BoardCheck.Levels(game));
        // Half the current level-2 price, rounded for each runner before adding. Six runners on
        // four places leave two to sell, and the balance starts at 0, so the coins are the refund
        // alone.
        var refund = MathF.Round(Utils.GetPrice(1) * 0.5f, MidpointRounding.ToEven);
        Assert.Equal(2 * refund, game.Coins);
        // The toast names the sum for both runners, not the price of one.
        Assert.Contains(R3.strings.TxtRunnerSoldBack.Format(2 * refund)!, Toast.instance.messageTransform.GameObject.GetComponent<Engine.UI.Text>()!.Content);
        BoardCheck.AssertHolds(game);
    }
}
