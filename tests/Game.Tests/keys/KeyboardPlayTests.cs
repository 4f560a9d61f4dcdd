/*
 * Plays the home screen on a headless host by sending key, back and gamepad input, then reading
 * the name of the focused spot and the state of the board. `Press` and `Back` send one input and
 * run the frames that handle it, and `TabTo` repeats Tab until a named spot has the focus. `Board`
 * gives most tests the same three idle runners with the focus ring already showing. After an
 * action a test advances the host so that slides and moves can finish before it looks at the
 * result. Names such as "place 0" use the index into `game.Board.places`.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Tests.Support;
using Quobel.Strivo;

namespace Game.Tests.Keys;

/// <summary>The home screen from the keys alone: the focus order, the tutorial, carrying runners, the back key and the shortcuts.</summary>
public class KeyboardPlayTests
{
    /// <summary>
    /// The key stays down for one frame and is up for the next, so two calls in a row count as two
    /// presses. Shift goes down before the key and up after it, so the key is seen as shifted at
    /// both ends.
    /// </summary>
    private static void Press(HomeFixture game, Key key, bool shift = false)
    {
        var input = game.Host.Input;
        if (shift)
            input.KeyDown(Key.Shift);
        input.KeyDown(key);
        game.Host.RunFrames(1);
        input.KeyUp(key);
        if (shift)
            input.KeyUp(Key.Shift);
        game.Host.RunFrames(1);
    }

    private static void Back(HomeFixture game)
    {
        game.Host.Input.PressBack();
        game.Host.RunFrames(1);
    }

    /// <summary>
    /// Gives "none" when nothing has the focus, so a failed comparison names the state instead of
    /// throwing.
    /// </summary>
    private static string Focused(HomeFixture game) => game.Host.Ui.Focus.Focused?.FocusName ?? "none";

    [Fact]
    public void The_first_key_shows_the_ring_on_buy_and_tab_walks_buy_the_board_the_track_the_bin_and_the_buttons()
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        game.Host.Advance(1);
        Assert.False(game.Host.Ui.Focus.Visible);
        // The first key only brings up the ring on the buy button; it does not move on from it.
        // The walk below therefore starts at `BuyButton`.
        Press(game, Key.Tab);
        Assert.True(game.Host.Ui.Focus.Visible);
        Assert.Equal("BuyButton", Focused(game));
        var seen = new List<string>();
        // The focus is on `BuyButton` before the first step, so the empty list check is what lets
        // the loop begin. The limit of 40 stops a walk that never comes round.
        for (var i = 0; i < 40 && (seen.Count == 0 || Focused(game) != "BuyButton"); i++)
        {
            Press(game, Key.Tab);
            seen.Add(Focused(game));
        }
        var places = game.Board.places.Count;
        var expected = Enumerable.Range(0, places).Select(i => "place " + i)
            .Concat(["track", "bin", "ShopButton", "SpeedButton", "MissionsButton", "StatsButton", "SettingsButton", "MusicToggle", "SoundToggle"]);
        // With 4 places this compares the first 13 stops: the places in index order, then the nine
        // fixed ones. The walk must then end on buy again.
        Assert.Equal(expected, seen.Take(places + 9));
        Assert.Equal("BuyButton", seen[^1]);
        Press(game, Key.Tab, shift: true);
        // `seen[^1]` is buy itself, so `seen[^2]` is the last stop before it: Shift and Tab wraps
        // backwards.
        Assert.Equal(seen[^2], Focused(game));
    }

    [Fact]
    public void Enter_alone_plays_the_tutorial_the_ring_on_each_step_target()
    {
        // No setup is passed, so the guide has not been done and runs from its start.
        using var game = new HomeFixture();
        game.Host.Advance(1);
        // This Enter only shows the ring, as the first key does elsewhere. The next two each buy a
        // runner, which gives the pair for the merge.
        Press(game, Key.Enter);
        Assert.Equal("BuyButton", Focused(game));
        Press(game, Key.Enter);
        game.Host.Advance(0.5);
        Press(game, Key.Enter);
        game.Host.Advance(1.2);
        Assert.Equal(2, GuideManager.CurrentStep());
        Assert.Equal(2, game.Board.places.Count(p => p.GetRunner() != null));

        // the pair's first runner, lifted; the ring goes to its partner; the drop merges
        var first = Focused(game);
        Press(game, Key.Enter);
        Assert.True(game.Host.Input.KeyboardHold);
        // A runner held by the keys also counts as a drag in progress, so code that asks about
        // drags sees both kinds of carrying.
        Assert.True(game.Host.Input.PressOrDragInProgress);
        Assert.NotEqual(first, Focused(game));
        Press(game, Key.Enter);
        Assert.False(game.Host.Input.KeyboardHold);
        game.Host.Advance(1);
        // Two runners of level 1 become one of level 2. The pattern also skips empty places, where
        // `GetRunner` gives null.
        Assert.Single(game.Board.places, p => p.GetRunner() is { level: 2 });
        Assert.True(game.RevealOpen);

        // the reveal's button has the focus; Enter closes it and the ring comes back on the new runner
        Press(game, Key.Enter);
        game.Host.Advance(1.2);
        Assert.False(game.RevealOpen);
        Assert.Equal(3, GuideManager.CurrentStep());
        // Lifting the runner sends the ring to the track, the target of this step, so the next
        // Enter drops it there.
        Press(game, Key.Enter);
        Assert.Equal("track", Focused(game));
        Press(game, Key.Enter);
        game.Host.Advance(1.2);
        // `Single` also proves that one runner is left after the merge, and that it still belongs
        // to a place while it runs.
        Assert.True(game.Board.places.Single(p => p.GetRunner() != null).GetRunner()!.flying);
        Assert.Equal(4, GuideManager.CurrentStep());

        // the running runner's mat calls it back
        Press(game, Key.Enter);
        game.Host.Advance(3);
        // The step returns to 0 after step 4, once the runner has been called back.
        Assert.Equal(0, GuideManager.CurrentStep());
        Assert.False(game.Board.places.Single(p => p.GetRunner() != null).GetRunner()!.flying);
    }

    /// <summary>
    /// Places 0 and 2 hold level 1, place 3 holds level 2 and place 1 is free. That gives an equal
    /// pair to merge, an unequal pair to swap and an empty place to move to.
    /// </summary>
    private const string TwoOnesAndATwo =
        "{\"listPlanes\":[{\"level\":1,\"flying\":false,\"parkingIndex\":0},{\"level\":1,\"flying\":false,\"parkingIndex\":2},{\"level\":2,\"flying\":false,\"parkingIndex\":3}],\"listBoxes\":[]}";

    /// <summary>
    /// The closing Tab brings up the ring on buy, so later Tabs move it. The caller disposes the
    /// game.
    /// </summary>
    private static HomeFixture Board()
    {
        var game = new HomeFixture(() =>
        {
            HomeFixture.GuideDone();
            CPlayerPrefs.SetString(HomeController.SaveKey, TwoOnesAndATwo);
        });
        game.Host.Advance(1);
        Press(game, Key.Tab);
        return game;
    }

    // Tab from buy to the named spot
    private static void TabTo(HomeFixture game, string name)
    {
        // Presses nothing if the focus is already there. The limit turns a name that is never
        // reached into a failed assertion instead of an endless loop. It works inside dialogs too,
        // where Tab walks the dialog's own entries.
        for (var i = 0; i < 60 && Focused(game) != name; i++)
            Press(game, Key.Tab);
        Assert.Equal(name, Focused(game));
    }

    /// <summary>
    /// Null stands for an empty place, so an assertion can compare a whole layout at once.
    /// </summary>
    private static int? LevelOn(HomeFixture game, int place) => game.Board.places[place].GetRunner()?.level;

    /// <summary>
    /// Each row lifts a runner with Enter, tabs to the target and drops it with a second Enter. The
    /// outcome follows from what the target holds in the `Board` save.
    /// </summary>
    [Theory]
    [InlineData("place 2", "place 0", "merge")]
    [InlineData("place 0", "place 3", "swap")]
    [InlineData("place 3", "place 1", "move")]
    [InlineData("place 0", "track", "run")]
    [InlineData("place 3", "bin", "sell")]
    [InlineData("place 3", "place 3", "back")]
    public void A_runner_carried_by_the_keys_lands_by_the_drag_rules(string from, string to, string outcome)
    {
        using var game = Board();
        var coins = game.Coins;
        TabTo(game, from);
        Press(game, Key.Enter);
        Assert.True(game.Host.Input.KeyboardHold);
        TabTo(game, to);
        Press(game, Key.Enter);
        game.Host.Advance(1.5);
        Assert.False(game.Host.Input.KeyboardHold);
        switch (outcome)
        {
            case "merge":
                // The merged runner stands on the target, and the place it was carried from is
                // left empty.
                Assert.Equal(2, LevelOn(game, 0));
                Assert.Null(LevelOn(game, 2));
                break;
            case "swap":
                // Levels 1 and 2 cannot merge, so the two runners change places.
                Assert.Equal((2, 1), (LevelOn(game, 0), LevelOn(game, 3)));
                break;
            case "move":
                Assert.Equal((null, 2), (LevelOn(game, 3), LevelOn(game, 1)));
                break;
            case "run":
                // The runner is still found through place 0 while it is on the track.
                Assert.True(game.RunnerOn(0).flying);
                break;
            case "sell":
                Assert.Null(LevelOn(game, 3));
                // No runner is flying in this save, so the rise in coins comes from the sale.
                Assert.True(game.Coins > coins);
                break;
            default:
                // Dropping a runner on its own place leaves the layout as it was loaded.
                Assert.Equal((1, 1, 2), (LevelOn(game, 0), LevelOn(game, 2), LevelOn(game, 3)));
                break;
        }
    }

    [Fact]
    public void The_back_key_lays_a_carried_runner_back_and_so_does_a_press_of_the_pointer()
    {
        using var game = Board();
        TabTo(game, "place 0");
        Press(game, Key.Enter);
        // Carries the runner away from place 0 first, so that the focus coming back there shows
        // the carry was undone.
        Press(game, Key.Tab);
        Back(game);
        Assert.False(game.Host.Input.KeyboardHold);
        Assert.Equal("place 0", Focused(game));
        game.Host.Advance(0.5);
        // The runner itself must be back on its mat, not just the focus. The half second before
        // gives it time to get there.
        Assert.Equal(game.Board.places[0].Transform.Position.X, game.RunnerOn(0).Transform.Position.X, 3);
        // The back key was spent on the carried runner. With nothing held or open it would have
        // opened the settings, and a `FocusScope` would be current.
        Assert.False(game.Host.Ui.Focus.Current is Engine.UI.FocusScope);

        Press(game, Key.Enter);
        Press(game, Key.Tab);
        // A pointer press near the corner ends the carry as well, and also hides the ring, which
        // the back key does not need to do.
        game.Host.ClickScreen(new System.Numerics.Vector2(5, 5));
        game.Host.Advance(0.5);
        Assert.False(game.Host.Input.KeyboardHold);
        Assert.False(game.Host.Ui.Focus.Visible);
        Assert.Equal((1, 1, 2), (LevelOn(game, 0), LevelOn(game, 2), LevelOn(game, 3)));
    }

    [Fact]
    public void A_running_runner_is_called_back_by_enter_on_its_mat()
    {
        using var game = Board();
        TabTo(game, "place 0");
        Press(game, Key.Enter);
        TabTo(game, "track");
        Press(game, Key.Enter);
        game.Host.Advance(1);
        Assert.True(game.RunnerOn(0).flying);
        TabTo(game, "place 0");
        // The same key on the same mat lifted the runner earlier; now that it is running, Enter
        // calls it back instead.
        Press(game, Key.Enter);
        game.Host.Advance(3);
        Assert.False(game.RunnerOn(0).flying);
    }

    [Fact]
    public void The_arrows_lead_to_the_nearest_spot_that_way()
    {
        using var game = Board();
        TabTo(game, "place 0");
        foreach (var arrow in new[] { Key.Right, Key.Down, Key.Left, Key.Up, Key.Down, Key.Down, Key.Right, Key.Up })
        {
            var before = game.Host.Ui.Focus.Focused!.ScreenRect;
            var name = Focused(game);
            Press(game, arrow);
            var after = game.Host.Ui.Focus.Focused!.ScreenRect;
            // The vector runs between the centres of the two spots. From a spot at X 100 to one at
            // X 200, both 40 wide, it is 220 - 120 = 100.
            var d = new System.Numerics.Vector2(after.X + (after.Width / 2) - before.X - (before.Width / 2), after.Y + (after.Height / 2) - before.Y - (before.Height / 2));
            // Screen Y grows downwards, so Down expects a positive Y and Up a negative one.
            var ahead = arrow switch { Key.Right => d.X, Key.Left => -d.X, Key.Down => d.Y, _ => -d.Y };
            // Staying put is accepted, since a spot may have no neighbour that way; moving
            // sideways or backwards is not.
            Assert.True(ahead > 0 || Focused(game) == name, $"{arrow} from {name} went to {Focused(game)}");
        }
    }

    [Theory]
    [InlineData(Key.S, "ShopDialog")]
    [InlineData(Key.M, "MissionManager")]
    [InlineData(Key.X, "SpeedX2Dialog")]
    [InlineData(Key.O, "SettingManager")]
    public void A_shortcut_opens_its_dialog_and_the_back_key_closes_it_as_its_close_button_does(Key key, string dialog)
    {
        using var game = Board();
        Press(game, key);
        game.Host.Advance(0.6);
        var scope = Assert.IsType<FocusScope>(game.Host.Ui.Focus.Current);
        Assert.Equal(dialog, scope.Transform.Parent!.Name);
        var played = game.Audio.Played.Count;
        Back(game);
        // The scope closes at once, but its object stays active until the slide out has finished,
        // hence the second check after 0.8 seconds.
        Assert.False(scope.IsOpen);
        // Closing by the back key must also play a sound.
        Assert.True(game.Audio.Played.Count > played);
        game.Host.Advance(0.8);
        Assert.False(scope.GameObject.ActiveSelf);
        Assert.IsType<HomeFocus>(game.Host.Ui.Focus.Current);
    }

    /// <summary>
    /// The back key depends on what is open: it opens the settings from the bare home screen and
    /// closes the dialog when there is one.
    /// </summary>
    [Fact]
    public void The_back_key_with_nothing_open_opens_the_settings_and_again_closes_them()
    {
        using var game = Board();
        Back(game);
        game.Host.Advance(0.6);
        var scope = Assert.IsType<FocusScope>(game.Host.Ui.Focus.Current);
        Assert.Equal("SettingManager", scope.Transform.Parent!.Name);
        Back(game);
        game.Host.Advance(0.8);
        Assert.IsType<HomeFocus>(game.Host.Ui.Focus.Current);
        Assert.False(scope.GameObject.ActiveSelf);
    }

    [Fact]
    public void Shortcuts_do_nothing_while_a_dialog_is_open_and_the_ring_comes_back_where_it_was()
    {
        using var game = Board();
        TabTo(game, "place 3");
        Press(game, Key.S);
        game.Host.Advance(0.6);
        var coins = game.Coins;
        // B would show up as a change in coins and M as a different dialog on top, so the two
        // assertions below cover one key each.
        Press(game, Key.B);
        Press(game, Key.M);
        Assert.Equal("ShopDialog", ((FocusScope)game.Host.Ui.Focus.Current!).Transform.Parent!.Name);
        Assert.Equal(coins, game.Coins);
        Back(game);
        game.Host.Advance(0.8);
        Assert.Equal("place 3", Focused(game));
    }

    [Fact]
    public void A_gamepad_moves_the_same_ring_presses_with_a_and_goes_back_with_b()
    {
        using var game = Board();
        var pad = new GamepadKeys();
        var now = 0.0;
        // Feeds one frame with the buttons or stick held and one with everything released, so each
        // call is a separate press. `now` moves on by a frame each time, keeping the pad's clock
        // in step with the host.
        void Hold(PadButtons buttons, Vector2 stick = default)
        {
            pad.Feed(game.Host.Input, new GamepadReading(buttons, stick), now);
            game.Host.RunFrames(1);
            now += HeadlessHost.DefaultFrame;
            pad.Feed(game.Host.Input, new GamepadReading(PadButtons.None, Vector2.Zero), now);
            game.Host.RunFrames(1);
            now += HeadlessHost.DefaultFrame;
        }

        TabTo(game, "place 2");
        Hold(PadButtons.A);
        Assert.True(game.Host.Input.KeyboardHold);
        // the stick carries it to the spot beside, the way place 0 lies
        var goal = game.Host.Ui.Focus.Focused!.ScreenRect;
        var zero = game.Board.places[0];
        // Points from the centre of the focused spot to place 0, both in screen coordinates.
        var toZero = game.Host.WorldToScreen(zero.Transform.Position) - new Vector2(goal.X + (goal.Width / 2), goal.Y + (goal.Height / 2));
        // Pushes the stick fully along the longer axis: an offset of (-120, 15) gives (-1, 0). The
        // direction is fixed before the loop, and four pushes are the limit.
        for (var i = 0; i < 4 && Focused(game) != "place 0"; i++)
            Hold(PadButtons.None, MathF.Abs(toZero.X) > MathF.Abs(toZero.Y) ? new Vector2(MathF.Sign(toZero.X), 0) : new Vector2(0, MathF.Sign(toZero.Y)));
        Assert.Equal("place 0", Focused(game));
        Hold(PadButtons.A);
        game.Host.Advance(1);
        // The runner from place 2 and the one on place 0 are both level 1, so the drop merges
        // them.
        Assert.Equal(2, LevelOn(game, 0));

        // the new level's reveal goes with B, and with nothing open B brings the settings
        Assert.True(game.RevealOpen);
        Hold(PadButtons.B);
        game.Host.Advance(1);
        Assert.False(game.RevealOpen);
        Hold(PadButtons.B);
        game.Host.Advance(0.6);
        Assert.Equal("SettingManager", ((FocusScope)game.Host.Ui.Focus.Current!).Transform.Parent!.Name);
        Hold(PadButtons.B);
        game.Host.Advance(0.8);
        Assert.IsType<HomeFocus>(game.Host.Ui.Focus.Current);
    }

    [Fact]
    public void The_shop_buys_from_the_keys()
    {
        using var game = Board();
        var coins = game.Coins;
        var runners = game.Board.places.Count(p => !p.IsEmpty());
        Press(game, Key.S);
        game.Host.Advance(0.6);
        // the focus starts on the first runner's price
        Assert.Equal("Buy", Focused(game));
        Press(game, Key.Enter);
        game.Host.Advance(0.5);
        Assert.True(game.Coins < coins);
        // Place 1 is free in this save, so the bought runner has somewhere to go.
        Assert.Equal(runners + 1, game.Board.places.Count(p => !p.IsEmpty()));
    }

    [Fact]
    public void The_language_changes_from_the_keys_and_the_list_scrolls_to_the_focus()
    {
        using var game = Board();
        Back(game);
        game.Host.Advance(0.6);
        TabTo(game, "Language");
        Press(game, Key.Enter);
        game.Host.Advance(0.6);
        Assert.Equal("TransManager", game.Host.Ui.Focus.Scope!.ScopeName);
        // Takes the last language in the enum that has texts and is not English, so that choosing
        // it is a real change and the focus has a long way to travel.
        var target = Enum.GetValues<ZentrikEngine.Localization.Language>().Last(l => l != ZentrikEngine.Localization.Language.English
            && ZentrikEngine.Localization.LocaleResources.Has(l)).ToString();
        TabTo(game, target);
        var list = game.Host.Ui.Focus.Focused!.ScreenRect;
        // The bottom edge of the focused entry must lie on the screen, which fails if the list
        // does not scroll along with the focus.
        Assert.InRange(list.Y + list.Height, 0, game.Host.ScreenSize.Y);
        Press(game, Key.Enter);
        game.Host.Advance(0.6);
        Assert.Equal(target, ZentrikEngine.Localization.QelLocalization.CurrentLanguage.ToString());
    }

    [Fact]
    public void A_level_up_bonus_is_claimed_with_enter_and_with_the_back_key()
    {
        using var game = Board();
        for (var i = 0; i < 2; i++)
        {
            // Adds exactly the experience still missing: with 10 needed and 4 held, that is 6. The
            // second round reads the need again, since the level has changed by then.
            game.Home.playerLevel.UpdateProgress(Utils.GetPassLevelPoint() - Utils.GetXPPoint());
            game.Host.Advance(0.8);
            Assert.True(game.BonusOpen);
            Assert.Equal("Claim", Focused(game));
            // The first bonus is claimed with Enter and the second with the back key.
            if (i == 0)
                Press(game, Key.Enter);
            else
                Back(game);
            game.Host.Advance(1);
            Assert.False(game.BonusOpen);
        }
    }

    [Fact]
    public void Every_dialog_closes_with_the_back_key()
    {
        using var game = Board();
        // Inactive objects are included because a closed dialog is switched off. The count below
        // keeps the test from passing on an empty search.
        var slides = game.Host.World.FindObjectsOfType<WindowAnimeManager>(includeInactive: true);
        Assert.True(slides.Count > 10);
        var stuck = new List<string>();
        // a dialog that shows a state of the game opens the way the game opens it; the rest slide in alone
        void Open(WindowAnimeManager slide)
        {
            switch (slide.GameObject.Name)
            {
                case "ExtraBox":
                    var box = slide.GameObject.GetComponent<ExtraBox>()!;
                    box.ShowUI();
                    // The box's own window opens on top of the box, so the box is shown first and
                    // given time to slide in. Another slide on the same object needs only
                    // `ShowUI`.
                    if (slide == box.windowAnime)
                    {
                        game.Host.Advance(0.6);
                        box.ShowWindow();
                    }
                    break;
                case "OfflineEarning":
                    game.Home.offEarning!.UIShow();
                    game.Home.offEarning.ShowEarning(600);
                    break;
                case "BounsManager":
                    CPlayerPrefs.SetInt(BounsManager.ShownKey, 1);
                    slide.GameObject.GetComponent<BounsManager>()!.UIShow();
                    break;
                case "LevelUpBonus":
                    game.Home.playerLevel.UpdateProgress(Utils.GetPassLevelPoint() - Utils.GetXPPoint());
                    break;
                default:
                    slide.ShowWindowAnime();
                    break;
            }
        }

        foreach (var slide in slides)
        {
            Open(slide);
            game.Host.Advance(0.8);
            // The dialog must really be open first; otherwise the check after the back key would
            // pass without closing anything.
            Assert.True(slide.MainUI!.ActiveSelf, slide.GameObject.Name);
            Back(game);
            game.Host.Advance(1);
            // A dialog that stays open is noted rather than failed at once, so the final assertion
            // can name them together.
            if (slide.MainUI!.ActiveSelf)
                stuck.Add(slide.GameObject.Name);
            // whatever the dialog left open under it goes the same way
            for (var i = 0; i < 3 && game.Host.Ui.Focus.Current is FocusScope; i++)
            {
                Back(game);
                game.Host.Advance(1);
            }
            // The home screen must have the focus again before the next dialog opens, or the next
            // back key could go to one left over from this round.
            Assert.IsType<HomeFocus>(game.Host.Ui.Focus.Current);
        }
        Assert.Empty(stuck);
    }
}
