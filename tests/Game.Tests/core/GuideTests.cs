/*
 * Walks the tutorial through its four steps, buy, merge, send out and recall, and checks what is
 * on screen between them. Shown turns the active panels and pointers into one string, so a single
 * comparison also catches anything that should be hidden. AtMergeStep gives later tests a game
 * that has already made its two purchases. Delays are tested from both sides: the clock stops just
 * short of the moment, then just past it. Progress is stored, so a restart resumes at the step
 * reached, or shows nothing once the recall has finished the tutorial.
 */
using System.Numerics;
using Game.Tests.Support;
using Quobel.Strivo;

namespace Game.Tests.Core;

/// <summary>The tutorial: each step's pointer and panel, when they show, what hides them, and that it ends for good.</summary>
public class GuideTests
{
    /// <summary>
    /// The order is fixed, panels first and pointers after, so expected strings must follow it:
    /// "tour01 buy", not "buy tour01".
    /// </summary>
    private static string Shown(HomeFixture game)
    {
        var g = game.Home.guideManager;
        var parts = new List<string>();
        if (g.tour01!.ActiveSelf) parts.Add("tour01");
        if (g.tour02!.ActiveSelf) parts.Add("tour02");
        if (g.tour03!.ActiveSelf) parts.Add("tour03");
        if (g.tour04!.ActiveSelf) parts.Add("tour04");
        if (g.buyGuide!.GameObject.ActiveSelf) parts.Add("buy");
        if (g.mergeGuide!.GameObject.ActiveSelf) parts.Add("merge");
        if (g.startGuide!.GameObject.ActiveSelf) parts.Add("start");
        if (g.returnGuide!.GameObject.ActiveSelf) parts.Add("return");
        return string.Join(" ", parts);
    }

    /// <summary>A fresh game past its first step: two runners bought, the merge step up.</summary>
    private static HomeFixture AtMergeStep()
    {
        var game = new HomeFixture();
        // Passes the half second before the first step shows; the 1.1 after the purchases passes
        // the one second before the merge step.
        game.Host.Advance(0.6);
        game.Home.OnBuyClick();
        game.Home.OnBuyClick();
        game.Host.Advance(1.1);
        return game;
    }

    [Fact]
    public void A_fresh_install_shows_the_buy_pointer_and_the_first_panel_half_a_second_after_start()
    {
        using var game = new HomeFixture();
        // 0.4 is still too early; with the 0.15 below the total is 0.55, just past the half
        // second.
        game.Host.Advance(0.4);
        Assert.Equal("", Shown(game));
        game.Host.Advance(0.15);
        Assert.Equal("tour01 buy", Shown(game));
    }

    [Fact]
    public void The_second_purchase_hides_the_guide_at_once_and_the_merge_step_follows_a_second_later()
    {
        using var game = new HomeFixture();
        game.Host.Advance(0.6);
        game.Home.OnBuyClick();
        // Longer than the gap between steps, so the unchanged guide shows that one purchase is not
        // enough to move on.
        game.Host.Advance(1.1);
        Assert.Equal("tour01 buy", Shown(game));
        game.Home.OnBuyClick();
        Assert.Equal("", Shown(game));
        // 0.9 and then 1.05 seconds after the purchase bracket the one second gap.
        game.Host.Advance(0.9);
        Assert.Equal("", Shown(game));
        game.Host.Advance(0.15);
        Assert.Equal("tour02 merge", Shown(game));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_that_fails_still_counts_for_the_tutorial(bool boardFull)
    {
        using var game = new HomeFixture(() =>
        {
            // Two ways to make a purchase fail: four runners of different levels filling the
            // places, or a balance of 5 that does not cover the price.
            if (boardFull)
                CPlayerPrefs.SetString(HomeController.SaveKey,
                    "{\"listPlanes\":[{\"level\":3,\"flying\":false,\"parkingIndex\":0},{\"level\":4,\"flying\":false,\"parkingIndex\":1},{\"level\":5,\"flying\":false,\"parkingIndex\":2},{\"level\":6,\"flying\":false,\"parkingIndex\":3}],\"listBoxes\":[]}");
            else
                CurrencyController.SetBalance(0, 5);
        });
        var coins = game.Coins;
        game.Home.OnBuyClick();
        game.Home.OnBuyClick();
        // Unchanged coins prove that neither purchase went through, while the counter below still
        // reaches 2 and releases the merge step.
        Assert.Equal(coins, game.Coins);
        Assert.Equal(2, Utils.GetBuyedPlane());
        game.Host.Advance(1.1);
        Assert.Equal("tour02 merge", Shown(game));
    }

    [Fact]
    public void Merging_hides_the_guide_and_the_send_step_follows_a_second_later()
    {
        using var game = AtMergeStep();
        // Marks level 2 as already reached. Otherwise the merge would open the reveal, which holds
        // back the next step.
        Utils.SetUnlockedPlaneLevel(5);
        game.DragPlace(0, 1);
        Assert.Equal("", Shown(game));
        Assert.True(Utils.GetMergedPlane());
        game.Host.Advance(1.05);
        Assert.Equal("tour03 start", Shown(game));
    }

    [Fact]
    public void Sending_a_runner_out_shows_the_recall_step_three_seconds_later_and_the_recall_ends_the_tutorial_for_good()
    {
        using var game = AtMergeStep();
        Utils.SetUnlockedPlaneLevel(5);
        game.DragPlace(0, 1);
        game.Host.Advance(1.05);
        game.Drag(game.Board.places[1].Transform.Position, game.Track.Transform.Position);
        Assert.True(game.RunnerOn(1).flying);
        Assert.Equal("", Shown(game));
        // 2.9 and then 3.05 seconds after the drop bracket the three second wait.
        game.Host.Advance(2.9);
        Assert.Equal("", Shown(game));
        game.Host.Advance(0.15);
        Assert.Equal("tour04 return", Shown(game));

        var place = game.Board.places[1].Transform.Position;
        game.Drag(place, place);
        // Polls instead of advancing a fixed time, because the way home depends on where the
        // runner was when it was tapped.
        Assert.True(game.Host.RunUntil(() => !game.RunnerOn(1).flying, 5));
        Assert.True(Utils.IsGuideDone());
        Assert.Equal("", Shown(game));
        game.Host.Advance(5);
        Assert.Equal("", Shown(game));

        // The finished state must survive a new start, and a purchase afterwards must not bring
        // the first step back.
        game.Restart();
        game.Host.Advance(2);
        Assert.Equal("", Shown(game));
        game.Home.OnBuyClick();
        game.Host.Advance(2);
        Assert.Equal("", Shown(game));
    }

    [Fact]
    public void A_step_due_while_the_reveal_is_open_shows_within_half_a_second_of_its_closing()
    {
        using var game = AtMergeStep();
        // The unlocked level is not raised here, so this merge opens the reveal.
        game.DragPlace(0, 1);
        game.AfterRelease();
        Assert.True(game.RevealOpen);
        // Well past the one second gap: the step is due but has to wait for the reveal to close.
        game.Host.Advance(3);
        Assert.Equal("", Shown(game));
        game.ClickButton(HomeFixture.ButtonIn(game.Home.strivo.GameObject, "Ok"));
        Assert.True(game.Host.RunUntil(() => !game.RevealOpen, 1));
        // Allows the half second within which a waiting step must show, plus a small margin.
        Assert.True(game.Host.RunUntil(() => Shown(game) == "tour03 start", 0.55));
    }

    [Fact]
    public void A_restart_mid_tutorial_picks_up_at_the_stored_step()
    {
        using var game = AtMergeStep();
        game.Restart();
        // The stored step appears after the same half second as the first step of a new game.
        game.Host.Advance(0.55);
        Assert.Equal("tour02 merge", Shown(game));
    }

    [Fact]
    public void The_pointers_point_at_the_buy_button_the_merge_pair_the_track_and_the_running_runner()
    {
        using var game = AtMergeStep();
        var g = game.Home.guideManager;
        var buy = g.buyGuide!.GameObject.GetComponent<GuidePointer>()!;
        Assert.True(buy.TryEnds(out var b0, out var b1));
        // Equal ends mean the hand stays on one spot, a tap; the merge pointer below has two
        // different ends, a drag.
        Assert.Equal(b0, b1);
        var corners = new Vector3[4];
        game.Host.World.Find("BuyButton")!.GetComponent<Engine.UI.RectTransform>()!.GetWorldCorners(corners);
        // Corner 0 holds the smallest x and y and corner 2 the largest, so the point must lie
        // strictly inside the button.
        Assert.True(b0.X > corners[0].X && b0.X < corners[2].X && b0.Y > corners[0].Y && b0.Y < corners[2].Y, "on the buy button");

        var merge = g.mergeGuide!.GameObject.GetComponent<GuidePointer>()!;
        Assert.True(merge.TryEnds(out var from, out var to));
        Assert.Equal((game.Board.places[0].Transform.Position, game.Board.places[1].Transform.Position), (from, to));

        var hand = merge.hand!;
        var seen = new HashSet<(float, float)>();
        // Samples the hand 12 times over 2.4 seconds. Positions are rounded to 0.1, so tiny jitter
        // falls together and more than 4 distinct spots require real movement.
        for (var i = 0; i < 12; i++)
        {
            game.Host.Advance(0.2);
            seen.Add((MathF.Round(hand.Position.X, 1), MathF.Round(hand.Position.Y, 1)));
        }
        Assert.True(seen.Count > 4, "the merge hand moves along its drag");

        var start = g.startGuide!.GameObject.GetComponent<GuidePointer>()!;
        Assert.True(start.TryEnds(out _, out var pad));
        Assert.Equal(game.Track.Transform.Position, pad);
        var recall = g.returnGuide!.GameObject.GetComponent<GuidePointer>()!;
        // With no runner out there is nothing to point at, so TryEnds returns false.
        Assert.False(recall.TryEnds(out _, out _));
        game.RunnerOn(0).StartFly();
        Assert.True(recall.TryEnds(out var running, out _));
        // The pointer aims at the runner's place on the board, where a tap recalls it, and not at
        // its figure on the track.
        Assert.Equal(game.Board.places[0].Transform.Position, running);
    }

    [Fact]
    public void The_guide_takes_no_press_the_buy_button_under_its_hand_still_buys()
    {
        using var game = new HomeFixture();
        game.Host.Advance(0.6);
        var coins = game.Coins;
        game.ClickButton(game.Host.World.Find("BuyButton")!.GetComponent<Engine.UI.Button>()!);
        // The coins and the purchase counter together show that the press reached the button and
        // was not swallowed by the guide.
        Assert.True(game.Coins < coins);
        Assert.Equal(1, Utils.GetBuyedPlane());
    }
}
