/*
 * Plays through the life of the gift box: laps fill it, a full one gives a runner, and gems raise
 * its level. Start builds a game with a chosen best runner, box level, points and gems, and puts
 * one runner on the first place. Laps then finishes rounds for that runner, while OpenPanel and
 * Press work the box's buttons and wait for the panel's slide. Results are read from the current
 * ExtraBox, the board and the values stored through Utils.
 */
using Game.Tests.Support;
using Quobel.Strivo;
using ZentrikEngine.Localization;

namespace Game.Tests.Economy;

/// <summary>The lap gift: when it shows, filling and claiming it, raising its level, and what a quit keeps.</summary>
public class ExtraBoxTests
{
    /// <summary>
    /// Looked up at each use, because after a restart the tests must ask the box that is current
    /// then.
    /// </summary>
    private static ExtraBox Box => ExtraBox.instance;

    private static HomeFixture Start(int best = 10, int boxLevel = 0, int points = 0, float gems = 100)
    {
        var game = new HomeFixture(() =>
        {
            HomeFixture.GuideDone();
            // hundreds of laps: the rating prompt stays away
            CPlayerPrefs.Store.SetInt(Quobel.Plus.RateUsManger.AutoShowRateKey, 1);
            Utils.SetUnlockedPlaneLevel(best);
            Utils.SetExtraLv(boxLevel);
            Utils.SetExtraExpNow(points);
            CurrencyController.SetBalance(2, gems);
            Utils.SetPassLevelPoint(int.MaxValue);
        });
        // The first argument counts from zero, so 0 puts a level 1 runner on the board.
        game.Home.SpawnIdleMan(0, game.Board.places[0], false);
        // Saved at once, so that the runner is part of what a later restart loads.
        game.Home.SaveGame();
        game.Host.RunFrames(1);
        return game;
    }

    private static void Laps(HomeFixture game, int laps)
    {
        var runner = game.RunnerOn(0);
        for (var i = 0; i < laps; i++)
            runner.FinishRound();
    }

    private static void Press(HomeFixture game, string name)
    {
        game.ClickButton(HomeFixture.ButtonIn(Box.UI, name));
        // Gives a panel that opens or closes half a second to finish before the next press or
        // check.
        game.Host.Advance(0.5);
    }

    private static void OpenPanel(HomeFixture game)
    {
        game.ClickButton(Box.Btn.GetComponent<Engine.UI.Button>()!);
        game.Host.Advance(0.5);
    }

    [Fact]
    public void At_best_level_8_the_box_is_hidden_and_a_merge_to_9_shows_it_with_the_next_lap()
    {
        using var game = Start(best: 8);
        Laps(game, 1);
        Assert.False(Box.Btn.ActiveSelf);
        // Index 7 is level 8, so these two leave the best level at 8 until their merge makes a 9.
        game.Home.SpawnIdleMan(7, game.Board.places[1], false);
        game.Home.SpawnIdleMan(7, game.Board.places[2], false);
        game.Host.RunFrames(1);
        game.DragPlace(1, 2);
        game.Host.Advance(0.6);
        Assert.Equal(9, Utils.GetUnlockedRunnerLevel());
        // The merge alone doesn't show the button; it is the next finished lap that does.
        Assert.False(Box.Btn.ActiveSelf);
        Laps(game, 1);
        Assert.True(Box.Btn.ActiveSelf);
    }

    /// <summary>
    /// The box may rise while its level is no more than the best level minus 7: 10 - 7 = 3 allows
    /// level 3 to go up, 9 - 7 = 2 does not.
    /// </summary>
    [Theory]
    [InlineData(3, 10, true)]
    [InlineData(3, 9, false)]
    public void The_box_may_be_raised_to_seven_levels_below_the_best_runner(int boxLevel, int best, bool offered)
    {
        using var game = Start(best: best, boxLevel: boxLevel);
        Assert.Equal(offered, Box.BtnUp.ActiveSelf);
    }

    [Fact]
    public void A_double_press_on_the_upgrade_charges_once_and_never_raises_past_the_rule()
    {
        using var game = Start(best: 10, boxLevel: 2, points: 7, gems: 100);
        // The price stands in the row of the level being left, so it is read before the upgrade.
        var price = LevelManager.Instance.LevelData[2].extraCost;
        OpenPanel(game);
        Press(game, "BtnUp");
        // Pressed without the usual half-second wait, so that the second press comes 0.1 seconds
        // later, before the panel has had time to close.
        game.ClickButton(HomeFixture.ButtonIn(Box.UI, "Buy"));
        game.Host.Advance(0.1);
        game.ClickButton(HomeFixture.ButtonIn(Box.UI, "Buy"));
        game.Host.Advance(0.5);
        Assert.Equal(100 - price, CurrencyController.GetBalance(2));
        Assert.Equal(3, Utils.GetExtraLv());
        // a new level starts empty and needs its own row's points
        Assert.Equal((0, LevelManager.Instance.LevelData[3].extraExp), (Box.expHave, Box.expNeed));
        // 10 - 7 = 3 is not below 3: one more is allowed, and then no more
        Assert.True(Box.BtnUp.ActiveSelf);
        Press(game, "BtnUp");
        Press(game, "Buy");
        Assert.Equal(4, Utils.GetExtraLv());
        Assert.False(Box.BtnUp.ActiveSelf);
        Box.ShowWindow();
        // Calls the upgrade directly although its button is hidden, because the rule must hold in
        // LevelUp itself and not only in the display.
        Box.LevelUp();
        Assert.Equal(4, Utils.GetExtraLv());
    }

    [Fact]
    public void A_full_box_gives_its_runner_in_a_gift_box_and_the_next_filling_takes_one_lap_more()
    {
        using var game = Start(boxLevel: 2);
        var need = Box.expNeed;
        // One lap short of full, to show that the reward button waits for the very last point.
        Laps(game, need - 1);
        Assert.False(Box.RewardBtn.ActiveSelf);
        Laps(game, 1);
        Assert.True(Box.BtnAni.ActiveSelf);
        OpenPanel(game);
        Assert.Equal($"{need}/{need}", Box.progressTxt!.Content);
        var owned = MissionData.GetBalance(MissionData.Owned);
        Press(game, "RewardBtn");
        // The first place is taken, so the gift lands on the second; its index equals the box
        // level, 2, which is a level 3 runner.
        Assert.Equal(2, game.Board.places[1].GetBox()!.planeIndex);
        // Claiming empties the box and makes the next filling one lap longer at the same box
        // level.
        Assert.Equal((0, need + 1), (Box.expHave, Box.expNeed));
        // The new runner counts as owned when the gift is claimed, before the gift box on the
        // board has opened.
        Assert.Equal(owned + 1, MissionData.GetBalance(MissionData.Owned));
        Assert.False(Box.UI.ActiveSelf);
        game.Host.Advance(2);
        Assert.Equal(3, game.RunnerOn(1).level);
    }

    [Fact]
    public void A_full_box_with_no_free_place_tells_so_and_stays_full()
    {
        using var game = Start();
        // Starts at 1 because Start has already filled the first place; with the rest taken, the
        // gift has nowhere to go.
        for (var i = 1; i < game.Board.places.Count; i++)
            game.Home.SpawnIdleMan(0, game.Board.places[i], false);
        Laps(game, Box.expNeed);
        OpenPanel(game);
        Press(game, "RewardBtn");
        Assert.Contains(R3.strings.TipNeedMoreSpace.ToString(), Toast.instance.messageTransform.GameObject.GetComponent<Engine.UI.Text>()!.Content);
        // A refused claim must cost nothing, so the points stay and the player can claim after
        // making room.
        Assert.True(Box.IsFull);
        Assert.True(Box.BtnAni.ActiveSelf);
        Assert.All(game.Board.places, p => Assert.Null(p.GetBox()));
        Assert.False(Box.UI.ActiveSelf);
    }

    [Fact]
    public void The_points_collected_survive_a_restart()
    {
        using var game = Start();
        Laps(game, 5);
        // One frame is all the time the game gets to store the points before it is killed.
        game.Host.RunFrames(1);
        game.Kill();
        Assert.Equal(5, Box.expHave);
        // With the five points kept, this runs five laps more than needed, and the box must still
        // read as full after the restart.
        Laps(game, Box.expNeed);
        game.Restart();
        Assert.True(Box.IsFull);
        Assert.True(Box.BtnAni.ActiveSelf);
    }
}
