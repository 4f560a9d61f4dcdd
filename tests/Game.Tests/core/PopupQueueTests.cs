/*
 * Drives a headless home scene through simulated presses, clicks and frames to check when
 * self-opening things may appear. Start builds the fixture, Bring asks for one named popup, button
 * or notice, and Showing reports whether it is visible. The two theories run over the names in
 * SelfOpening, once with a press in the way and once without. The remaining tests cover the
 * keyboard hold, the opening order, recalling a runner from the track and the promotion corner
 * under the pointer. Input takes effect as frames run, so the tests run a frame after a press or
 * move before relying on it.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.Support;
using Quobel.Plus;
using Quobel.Strivo;

namespace Game.Tests.Core;

/// <summary>
/// Whatever opens or appears by itself waits while a press or a drag is in progress and for half a
/// second after it, then comes in the order it was asked for; the runner on the track answers a
/// click as its mat does; the cross-promotion corner keeps still under the pointer.
/// </summary>
public sealed class PopupQueueTests
{
    /// <summary>
    /// A screen point for presses that should hit nothing under test. It must also stay clear of
    /// the promotion corner, because one test moves the pointer here to leave it.
    /// </summary>
    private static readonly Vector2 s_grass = new(270, 600);

    private static HomeFixture Start()
    {
        var ads = new FakeAdService();
        var game = new HomeFixture(() =>
        {
            AdServices.Service = ads;
            HomeFixture.GuideDone();
            Utils.SetUnlockedPlaneLevel(12);
        });
        // A rewarded ad is loaded up front because the free gems button stays hidden while there
        // is no ad to show.
        ads.LoadAll("desktop-rewarded-high");
        game.Host.RunFrames(1);
        return game;
    }

    /// <summary>
    /// A name added here needs its own case in both Bring and Showing; without one it falls to
    /// their last branch and is tested as the promotion corner.
    /// </summary>
    public static TheoryData<string> SelfOpening =>
        ["reveal", "level bonus", "welcome back", "store notice", "bonus button", "free gems button", "promotion corner"];

    private static void Bring(HomeFixture game, string what)
    {
        switch (what)
        {
            case "reveal":
                game.Home.ShowMergeNewPlane(0);
                break;
            case "level bonus":
                game.Home.ShowLevelBonus(2);
                break;
            case "welcome back":
                // The welcome back popup needs both an earning on the track and at least a minute
                // away, so a runner's 50 per second is added and the stamp is set an hour back.
                game.Track.RunAPlane(50);
                CUtils.SetActionTime(HomeController.OfflineAction, CUtils.GetCurrentTime() - 3600);
                game.Home.CheckAndShowOfflineEarning();
                break;
            case "store notice":
                StoreNotices.Tell("a notice");
                break;
            case "bonus button":
                // One request is not enough for this button, so it is asked for once more than
                // twenty times the number of places: 10 places would give 201 calls.
                for (var i = 0; i <= Utils.GetNumOfPlaces() * 20; i++)
                    BounsManager.instance.BounsAutoShow();
                break;
            case "free gems button":
                RAD.RADs.BtnNum = 0;
                RAD.RADs.ShowRewardBtn();
                break;
            default:
                RandomAppsManager.Instance!.RandomAppsShow();
                break;
        }
    }

    private static bool Showing(HomeFixture game, string what) => what switch
    {
        "reveal" => game.RevealOpen,
        "level bonus" => game.BonusOpen,
        "welcome back" => OfflineEarning.Instance.IsOpen,
        "store notice" => Toast.instance.isShowing,
        "bonus button" => BounsManager.instance.BtnUI.ActiveSelf,
        "free gems button" => RAD.RADs.RewardBtn!.ActiveSelf,
        _ => RandomAppsManager.Instance!.Shown != null,
    };

    [Theory]
    [MemberData(nameof(SelfOpening))]
    public void Nothing_appears_during_a_press_nor_in_the_half_second_after_it(string what)
    {
        using var game = Start();
        // Rules out something already visible at the start, which would make the final check pass
        // for the wrong reason.
        Assert.False(Showing(game, what));
        game.Host.PressScreen(s_grass);
        // The press has to be seen by a frame before the popup is asked for, or the request would
        // count as one made with no press.
        game.Host.RunFrames(1);
        Bring(game, what);
        game.Host.Advance(3);
        Assert.False(Showing(game, what), "appeared under the press");

        game.Host.ReleaseScreen(s_grass);
        // With a wait of 0.5 seconds this checks at 0.45, and the next step checks at 0.55, so the
        // opening is pinned to a tenth of a second.
        game.Host.Advance(PopupQueue.AfterRelease - 0.05);
        Assert.False(Showing(game, what), "appeared within half a second of the release");
        game.Host.Advance(0.1);
        Assert.True(Showing(game, what));
    }

    [Theory]
    [MemberData(nameof(SelfOpening))]
    public void With_no_press_in_the_way_it_appears_at_once(string what)
    {
        // Counterpart of the test above: it shows that Bring really makes the thing appear, so its
        // absence there is due to the press.
        using var game = Start();
        Bring(game, what);
        game.Host.RunFrames(1);
        Assert.True(Showing(game, what));
    }

    [Fact]
    public void A_runner_lifted_with_the_keyboard_holds_them_back_as_a_drag_does()
    {
        using var game = Start();
        game.Host.Input.KeyboardHold = true;
        game.Home.ShowLevelBonus(2);
        game.Host.Advance(3);
        Assert.False(game.BonusOpen);
        game.Host.Input.KeyboardHold = false;
        game.Host.Advance(PopupQueue.AfterRelease - 0.05);
        Assert.False(game.BonusOpen);
        game.Host.Advance(0.1);
        Assert.True(game.BonusOpen);
    }

    [Fact]
    public void Popups_due_during_one_press_open_one_after_the_other_in_the_order_they_came()
    {
        using var game = Start();
        game.Host.PressScreen(s_grass);
        game.Host.RunFrames(1);
        // The bonus is asked for first and the reveal second, both under the same press, so the
        // assertions below can tell the order of asking from any other.
        game.Home.ShowLevelBonus(2);
        game.Home.ShowMergeNewPlane(0);
        game.Host.ReleaseScreen(s_grass);
        game.Host.Advance(1);
        Assert.True(game.BonusOpen);
        Assert.False(game.RevealOpen, "two popups at once");

        // The reveal waits for the bonus to be claimed, not just for time to pass: a second after
        // the release it was still closed.
        game.ClaimBonus();
        Assert.True(game.Host.RunUntil(() => game.RevealOpen, 1));
        Assert.False(game.BonusOpen);
    }

    [Fact]
    public void A_click_on_the_running_runner_calls_it_back_and_a_second_on_its_way_back_does_nothing()
    {
        using var game = Start();
        game.Home.SpawnIdleMan(0, game.Board.places[0], false);
        game.Host.RunFrames(1);
        var runner = game.RunnerOn(0);
        runner.StartFly();
        game.Host.Advance(3);
        // The runner on the mat stays the board's own object; flyPlane is its twin on the track,
        // and the clicks are aimed at the twin.
        var twin = runner.flyPlane!;
        Assert.True(runner.flying);
        var earning = game.Track.EarningPerSec;

        game.Host.ClickScreen(game.Host.WorldToScreen(twin.Transform.Position));
        game.Host.RunFrames(1);
        Assert.True(twin.returning);
        Assert.True(game.Track.EarningPerSec < earning);
        var afterRecall = game.Track.EarningPerSec;
        // The twin has moved since the first click, so its position is read again. The earning was
        // already taken off at the recall, and a second click must not take it off twice.
        game.Host.ClickScreen(game.Host.WorldToScreen(twin.Transform.Position));
        game.Host.RunFrames(1);
        Assert.Equal(afterRecall, game.Track.EarningPerSec);

        game.Host.Advance(2);
        Assert.False(runner.flying);
        Assert.Same(runner, game.RunnerOn(0));
        BoardCheck.AssertHolds(game);
    }

    [Fact]
    public void The_corner_keeps_its_app_while_the_pointer_is_over_it_and_changes_once_it_leaves()
    {
        using var game = Start();
        var corner = RandomAppsManager.Instance!;
        corner.RandomAppsShow();
        game.Host.RunFrames(1);
        var shown = corner.Shown!;
        var over = Centre(game, shown.img!.GetComponent<Button>()!.RectTransform);

        game.Host.MoveScreen(over);
        game.Host.RunFrames(1);
        // A hide followed by repeated shows would normally allow a new app to be drawn; under the
        // pointer, 40 rounds must leave the same object in place.
        corner.RandomAppsHide();
        for (var i = 0; i < 40; i++)
        {
            corner.RandomAppsShow();
            game.Host.RunFrames(1);
            Assert.Same(shown, corner.Shown);
        }
        corner.RandomAppsHide();
        game.Host.Advance(2);
        Assert.Same(shown, corner.Shown);

        // The last request was a hide held back by the pointer, so leaving carries it out: Shown
        // becomes null within one frame.
        game.Host.MoveScreen(s_grass);
        game.Host.RunFrames(1);
        Assert.Null(corner.Shown);
    }

    [Fact]
    public void A_press_on_the_corner_opens_the_app_it_showed_when_the_press_began()
    {
        using var game = Start();
        var corner = RandomAppsManager.Instance!;
        corner.RandomAppsShow();
        game.Host.RunFrames(1);
        // Remembered before the press, so the address opened at the end is compared with this app
        // and not with one drawn meanwhile.
        var shown = corner.Shown!;
        var over = Centre(game, shown.img!.GetComponent<Button>()!.RectTransform);

        game.Host.MoveScreen(over);
        game.Host.PressScreen(over);
        game.Host.RunFrames(1);
        // laps go on under the finger: new draws come due
        for (var i = 0; i < 10; i++)
        {
            corner.RandomAppsShow();
            game.Host.RunFrames(1);
        }
        game.Host.ReleaseScreen(over);
        game.Host.RunFrames(1);
        game.Host.Advance(0.5);

        Assert.True(LinkManager.instance.UI.ActiveSelf);
        Assert.Equal(shown._info!.aaddres, LinkManager.instance.Address);
    }

    private static Vector2 Centre(HomeFixture game, RectTransform rect)
    {
        // Corners 0 and 2 are diagonal opposites, so their mean is the middle: (0, 0) and (4, 2)
        // give (2, 1).
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return game.Host.WorldToScreen((corners[0] + corners[2]) / 2);
    }
}
