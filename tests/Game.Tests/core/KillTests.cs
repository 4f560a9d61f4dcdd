/*
 * Kills the game shortly after an action and checks that the next start finds the result, and also
 * covers the free runner given to a player who has nothing left. A test changes something, lets
 * the frame finish, calls Kill and then reads the same fixture, which by then holds the newly
 * started game. BoardCheck.Levels sums up the board in one string with an entry per place: "-" for
 * empty, a number for a level, a trailing "r" for running and "box" before the level for a gift
 * box.
 */
using Game.Tests.Support;
using Quobel.Strivo;
using ZentrikEngine.Localization;

namespace Game.Tests.Core;

/// <summary>A kill at the end of any frame finds on disk everything the player did in it.</summary>
public class KillTests
{
    [Fact]
    public void A_kill_right_after_a_purchase_keeps_the_runner_with_its_payment_and_the_raised_price()
    {
        using var game = new HomeFixture();
        // Coins and price are read before the purchase, because buying changes both.
        var coins = game.Coins;
        var price = Utils.GetPrice(0);
        game.Home.OnBuyClick();
        // The purchase is only promised to be on disk once its frame has ended.
        game.Host.RunFrames(1);
        game.Kill();
        Assert.Equal("1 - - -", BoardCheck.Levels(game));
        Assert.Equal(coins - price, game.Coins);
        Assert.Equal(HomeController.RaisedCoinPrice(price), Utils.GetPrice(0));
        BoardCheck.AssertHolds(game);
    }

    /// <summary>
    /// Each action comes with the board expected after the kill. For "merge", two level 1 runners
    /// on places 0 and 1 leave a level 2 on place 1.
    /// </summary>
    public static TheoryData<string, string> Actions => new()
    {
        { "merge", "- 2 - -" },
        { "move", "- - 1 1" },
        { "swap", "1 2 - -" },
        { "send", "1r 1 - -" },
        { "sell", "- 1 - -" },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void A_kill_a_frame_after_an_action_finds_it_on_disk(string action, string board)
    {
        using var game = new HomeFixture(() =>
        {
            // Level 2 counts as reached, so the merge case does not open the reveal.
            Utils.SetUnlockedPlaneLevel(2);
            // A swap needs different levels, since two equal runners would merge.
            CPlayerPrefs.SetString(HomeController.SaveKey, action == "swap"
                ? "{\"listPlanes\":[{\"level\":2,\"flying\":false,\"parkingIndex\":0},{\"level\":1,\"flying\":false,\"parkingIndex\":1}],\"listBoxes\":[]}"
                : "{\"listPlanes\":[{\"level\":1,\"flying\":false,\"parkingIndex\":0},{\"level\":1,\"flying\":false,\"parkingIndex\":1}],\"listBoxes\":[]}");
        });
        var places = game.Board.places;
        switch (action)
        {
            case "merge":
                // Nothing waits out the merge delay here, so the save has to hold the merged
                // runner before it appears on the board.
                game.DragPlace(0, 1);
                break;
            case "move":
                game.DragPlace(0, 2);
                game.DragPlace(1, 3);
                break;
            case "swap":
                game.DragPlace(0, 1);
                break;
            case "send":
                game.Drag(places[0].Transform.Position, game.Track.Transform.Position);
                break;
            case "sell":
                game.Drag(places[0].Transform.Position, game.Home.deleteBtn.Transform.Position);
                break;
        }
        // Taken after the action, so for "sell" it includes the refund, which must be kept
        // together with the emptied place.
        var coins = game.Coins;
        game.Kill();
        game.Host.Advance(1);
        Assert.Equal(board, BoardCheck.Levels(game));
        Assert.Equal(coins, game.Coins);
    }

    [Fact]
    public void The_sound_switch_reaches_the_disk_with_the_frame_that_changed_it()
    {
        using var game = new HomeFixture();
        Sound.instance.SetEnabled(false);
        game.Host.RunFrames(1);
        game.Kill();
        Assert.False(Sound.IsEnabled());
    }

    [Fact]
    public void A_lap_credit_and_the_lifetime_total_reach_the_disk_together()
    {
        using var game = new HomeFixture();
        CurrencyController.CreditBalance(0, 250);
        game.Host.RunFrames(1);
        var coins = game.Coins;
        var total = CurrencyController.GetTotalEarning(0);
        game.Kill();
        Assert.Equal(coins, game.Coins);
        Assert.Equal(total, CurrencyController.GetTotalEarning(0));
        // The balance also holds the starting coins, but the lifetime total counts only what was
        // credited, so it is exactly 250.
        Assert.Equal(250f, total);
    }

    [Fact]
    public void Selling_the_last_runner_while_short_of_coins_brings_a_free_one_in_a_gift_box()
    {
        using var game = new HomeFixture(() =>
            CPlayerPrefs.SetString(HomeController.SaveKey, "{\"listPlanes\":[{\"level\":1,\"flying\":false,\"parkingIndex\":2}],\"listBoxes\":[]}"));
        // With an empty purse, the refund for one level 1 runner does not buy another, which is
        // what brings the free box.
        CurrencyController.SetBalance(0, 0);
        game.Drag(game.Board.places[2].Transform.Position, game.Home.deleteBtn.Transform.Position);
        // The box goes to place 0, not to place 2 where the sold runner stood.
        Assert.Equal("box1 - - -", BoardCheck.Levels(game));
        game.AfterRelease();
        Assert.True(Toast.instance.isShowing);
        // Time for the box to open without a tap.
        game.Host.Advance(2);
        Assert.Equal("1 - - -", BoardCheck.Levels(game));
        BoardCheck.AssertHolds(game);
    }

    [Fact]
    public void A_start_with_nothing_to_play_with_brings_a_free_runner_and_says_so()
    {
        using var game = new HomeFixture(() => CurrencyController.SetBalance(0, 3));
        Assert.Equal("box1 - - -", BoardCheck.Levels(game));
        Assert.Equal(R3.strings.TxtFreeRunner.ToString(), Toast.instance.messageTransform.GameObject.GetComponent<Engine.UI.Text>()!.Content);
        // Restarts with the box still closed: it must come back and open into one runner, without
        // a second gift.
        game.Restart();
        game.Host.Advance(2);
        Assert.Equal("1 - - -", BoardCheck.Levels(game));
    }

    [Fact]
    public void A_value_read_before_any_scene_wakes_is_the_one_saved_not_a_damaged_one()
    {
        using var game = new HomeFixture(() => Utils.SetUnlockedPlaneLevel(12));
        game.Host.Quit();

        // a start as a new process makes it: enciphering off until something turns it on
        CPlayerPrefs.useRijndael(false);
        // Built by hand instead of through the fixture, so that a value can be read after
        // Configure but before a scene is loaded.
        var host = new Engine.HeadlessHost { Audio = new Engine.Audio.SilentAudioDevice() };
        Quobel.Strivo.Scenes.GameBoot.Configure(host, game.Folder, game.Clock);
        // The fallback of -1 cannot be mistaken for a stored level, so a missing or unreadable
        // entry fails here.
        Assert.Equal(12, CPlayerPrefs.GetInt("unlocked_plane", -1));
        host.Scenes.LoadNow(Quobel.Strivo.Scenes.SceneNames.Home);
        host.RunFrames(1);
        // Read again once the scene is awake, since the early read must not have replaced or
        // damaged the stored value.
        Assert.Equal(12, Utils.GetUnlockedRunnerLevel());
        Assert.False(Quobel.Plus.RandomAppsManager.Instance!.Locked);
        host.Quit();
    }
}
