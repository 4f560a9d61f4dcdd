/*
 * Checks the visible feedback of the home scene: lap payouts, the crowd wave, level tags, the buy
 * button's colour, merge shakes, dialog motion and the level celebration. Each test starts a game
 * on a virtual clock, triggers one event and then advances time by the component's own length
 * constants, so a changed duration moves the test with it. The usual pattern is to check that the
 * motion is under way, step just past its end, and check that scales, positions and active flags
 * are back at rest.
 */
using Game.Tests.Support;
using Quobel.Strivo;
using Quobel.Strivo.Scenes;

namespace Game.Tests.Core;

/// <summary>The motion that answers play: what it shows must agree with what happened, and it leaves nothing behind.</summary>
public class FeelTests
{
    /// <summary>
    /// Starts a game with one runner already lapping. The fixture is handed back undisposed, so the
    /// caller must take ownership with a using declaration.
    /// </summary>
    private static (HomeFixture Game, Plane Runner) RunnerOnTrack()
    {
        var game = new HomeFixture(() =>
        {
            HomeFixture.GuideDone();
            Utils.SetUnlockedAirlineLevel(2);
        });
        // The first argument is a zero-based index, so 6 makes a level 7 runner.
        game.Home.SpawnIdleMan(6, game.Board.places[0], false);
        game.Host.RunFrames(1);
        var runner = game.RunnerOn(0);
        runner.StartFly();
        return (game, runner);
    }

    [Fact]
    public void A_lap_shows_what_it_credited_and_its_coins_land_on_the_counter_and_go_back_to_the_pool()
    {
        var (game, runner) = RunnerOnTrack();
        using var _ = game;
        var payout = game.Home.lapPayout!;
        var before = game.Coins;
        // Length divided by speed is the time of one lap. Twice that leaves room for the start,
        // and the wait ends as soon as the coins rise.
        game.Host.RunUntil(() => game.Coins > before, TrackShape.Length / runner.speed * 2);
        var credited = (int)(game.Coins - before);
        // The label is compared with the abbreviated form of the amount really credited, so a
        // label computed apart from the balance would be caught.
        Assert.Equal("+" + NumberAbbreviation.Abbreviate(credited.ToString(System.Globalization.CultureInfo.CurrentCulture)), payout.LastLabel!.Content);
        Assert.True(payout.LastLabel.GameObject.ActiveSelf);
        Assert.Equal(LapPayout.CoinsPerLap, payout.CoinsInFlight);

        // Once the label's life has passed, each coin must have landed and each pooled object must
        // be switched off. One left active would stay on screen and be missing from the pool.
        game.Host.Advance(LapPayout.LabelLife + 0.1);
        Assert.Equal(0, payout.CoinsInFlight);
        Assert.Equal(LapPayout.CoinsPerLap, payout.CoinsLanded);
        Assert.All(payout.coins, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.All(payout.labels, l => Assert.False(l.GameObject.ActiveSelf));
        // The counter must be back at exactly full size. Leftover scale here would build up from
        // lap to lap.
        Assert.Equal(System.Numerics.Vector3.One, payout.counter!.LocalScale);
    }

    [Fact]
    public void The_crowd_waves_now_and_then_and_sits_still_between_waves()
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        var wave = game.Host.World.FindObjectOfType<CrowdWave>()!;
        var seen = new HashSet<int>();
        // Sampling each quarter second across one whole lap of the wave collects the sections seen
        // standing. A set is used because a section can be enabled in several samples.
        for (var t = 0f; t < CrowdWave.Lap; t += 0.25f)
        {
            game.Host.Advance(0.25);
            for (var i = 0; i < wave.sections.Length; i++)
                if (wave.sections[i].Enabled)
                    seen.Add(i);
        }
        // the wave went once round: every stretch stood up on its way
        Assert.Equal(wave.sections.Length, seen.Count);

        // Half a second past the lap the wave must be over. The loop below starts its count at 0.5
        // because this much of the rest is already used.
        game.Host.Advance(0.5);
        Assert.False(wave.Waving);
        // at rest nothing in the stands changes, so a still screen stays unpainted
        for (var t = 0.5f; t < CrowdWave.Rest - 0.5f; t += 0.5f)
        {
            game.Host.Advance(0.5);
            Assert.All(wave.sections, s => Assert.False(s.Enabled));
        }
        // The loop stopped about half a second before the rest ends, so one more second lands
        // about half a second into the next wave.
        game.Host.Advance(1);
        Assert.True(wave.Waving);
    }

    [Fact]
    public void Laps_faster_than_the_labels_fade_reuse_the_pool_and_never_grow_it()
    {
        var (game, _) = RunnerOnTrack();
        using var __ = game;
        var payout = game.Home.lapPayout!;
        var labels = payout.labels.Length;
        // No time passes between these payouts, so no label can fade and free its slot. Forty
        // calls therefore force the pool to hand out slots still in use.
        for (var i = 0; i < 40; i++)
            payout.Pay(i + 1);
        Assert.Equal(labels, payout.labels.Length);
        Assert.Equal("+40", payout.LastLabel!.Content);
        // Coins in flight may not exceed the pool's size, however many payouts were asked for.
        Assert.InRange(payout.CoinsInFlight, 1, payout.coins.Length);
        game.Host.Advance(2);
        Assert.Equal(0, payout.CoinsInFlight);
    }

    [Fact]
    public void A_runner_on_the_track_carries_the_one_tag_of_its_level()
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        // Index 4 on both places gives two level 5 runners, which is why the badge name is asked
        // for with 5.
        game.Home.SpawnIdleMan(4, game.Board.places[0], false);
        game.Home.SpawnIdleMan(4, game.Board.places[1], false);
        game.Host.RunFrames(1);
        game.RunnerOn(0).StartFly();
        game.RunnerOn(1).StartFly();
        game.Host.Advance(0.5);
        Engine.Drawing.Sprite? Tag(Plane p) => p.flyPlane!.Transform.Find("Badge")!.GameObject.GetComponent<Engine.Drawing.SpriteRenderer>()!.Sprite;
        var first = Tag(game.RunnerOn(0));
        Assert.Equal(Quobel.Strivo.Content.Art.GameArt.LevelBadgeName(5), first!.Name);
        // Same checks the instance, not just the name: two runners of one level must share a
        // single sprite.
        Assert.Same(first, Tag(game.RunnerOn(1)));
        // upright above the runner wherever the road turns it
        var badge = game.RunnerOn(0).flyPlane!.Transform.Find("Badge")!;
        Assert.Equal(0, badge.Rotation, 3);
        Assert.True(badge.Position.Y > game.RunnerOn(0).flyPlane!.Transform.Position.Y);
    }

    [Fact]
    public void The_buy_button_shows_whether_the_next_runner_can_be_paid_for_also_after_its_price_rises()
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        var state = game.Home.buyState!;
        // The price is read before any spending. Later steps set the balance relative to it, one
        // coin short or exactly enough.
        var price = Utils.GetPrice(Utils.GetCurrentPlaneIndex());
        // a spend is looked at by the end of its frame
        CurrencyController.DebitBalance("NewPlane", 0, game.Coins - (price - 1));
        game.Host.RunFrames(1);
        Assert.False(state.Affordable);
        Assert.Equal(BuyButtonState.ShortPrice, state.price!.Color);

        // The balance goes from price - 1 to price. No frame is run here, because a credit must
        // update the button at once, unlike a spend.
        CurrencyController.CreditBalance(0, 1);
        Assert.True(state.Affordable);
        Assert.NotEqual(BuyButtonState.ShortPrice, state.price.Color);

        // a spend followed by a lap's credit in the same frame is still seen
        CurrencyController.DebitBalance("NewPlane", 0, 2);
        // From price, minus 2 plus 1 leaves price - 1. The spend alone would be noticed at the
        // frame's end, and the credit after it must not hide that the balance is short.
        CurrencyController.CreditBalance(0, 1);
        game.Host.RunFrames(1);
        Assert.False(state.Affordable);
        CurrencyController.CreditBalance(0, 1);
        Assert.True(state.Affordable);

        // the purchase spends everything and raises the price: short again
        game.Home.OnBuyClick();
        Assert.False(state.Affordable);
        var raised = Utils.GetPrice(Utils.GetCurrentPlaneIndex());
        Assert.True(raised > price);
        // The balance was exactly the old price, so the purchase left zero. Crediting raised - 1
        // is enough for the old price but not the new one, which shows that the button compares
        // with the raised price.
        CurrencyController.CreditBalance(0, raised - 1);
        Assert.False(state.Affordable);
        CurrencyController.CreditBalance(0, 1);
        Assert.True(state.Affordable);
    }

    [Fact]
    public void A_merge_plays_its_sound_and_shakes_its_place_then_puts_it_back()
    {
        using var game = new HomeFixture(() =>
        {
            HomeFixture.GuideDone();
            // Level 2 counts as reached before, so the merge plays its plain sound instead of
            // opening the reveal.
            Utils.SetUnlockedPlaneLevel(3);
        });
        game.Home.SpawnIdleMan(0, game.Board.places[0], false);
        game.Home.SpawnIdleMan(0, game.Board.places[1], false);
        game.Host.RunFrames(1);
        var target = game.Board.places[1];
        // The resting position is taken before the drag, since the shake moves the place itself
        // and must return it exactly.
        var rest = target.Transform.LocalPosition;
        game.Audio.ClearRecords();
        game.DragPlace(0, 1);
        Assert.Equal(1, game.Audio.Played.Count(v => v.ClipName == "Merge"));
        // The shake does not start with the drop: it is looked for 0.55 seconds later, then again
        // just after its full length.
        game.Host.Advance(0.55);
        var shake = target.GetComponent<PlaceShake>()!;
        Assert.True(shake.Shaking);
        game.Host.Advance(PlaceShake.Length + 0.05);
        Assert.False(shake.Shaking);
        Assert.Equal(rest, target.Transform.LocalPosition);
        Assert.Equal(2, game.RunnerOn(1).level);
    }

    [Fact]
    public void Every_dialog_opens_and_closes_with_motion()
    {
        using var game = new HomeFixture();
        var checkedDialogs = 0;
        foreach (var canvas in game.Host.World.FindObjectsOfType<Engine.UI.Canvas>())
        {
            var layer = canvas.GameObject;
            if (layer.Name != "DialogCanvas")
                continue;
            for (var i = 0; i < layer.Transform.ChildCount; i++)
            {
                var holder = layer.Transform.GetChild(i).GameObject;
                // The celebration shares the dialog canvas but is exempt from the rule that a
                // dialog carries a WindowAnimeManager.
                if (holder.GetComponent<Celebration>() != null)
                    continue;
                Assert.True(holder.GetComponent<WindowAnimeManager>() != null, holder.Name + " has no motion");
                checkedDialogs++;
            }
        }
        // Guards against an empty pass: if the canvas were renamed, the loop would check nothing
        // and still succeed.
        Assert.True(checkedDialogs >= 15, checkedDialogs + " dialogs");
        var card = game.Host.World.Find("AdStandIn")!;
        Assert.NotNull(card.GetComponent<Quobel.Plus.AdStandInCard>()!.motion);
    }

    [Fact]
    public void The_stand_in_card_pops_in_and_switches_off_only_once_it_has_shrunk_away()
    {
        using var game = new HomeFixture();
        var motion = game.Host.World.Find("AdStandIn")!.GetComponent<PopMotion>()!;
        motion.Open();
        game.Host.RunFrames(1);
        Assert.True(motion.Moving);
        game.Host.Advance(PopMotion.OpenLength + 0.05);
        Assert.False(motion.Moving);
        Assert.All(motion.parts, p => Assert.Equal(System.Numerics.Vector3.One, p.LocalScale));
        motion.Close();
        game.Host.RunFrames(1);
        // Closing must leave the root active while it shrinks. Switching it off at once would cut
        // the motion short.
        Assert.True(motion.root!.ActiveSelf);
        game.Host.Advance(PopMotion.CloseLength + 0.05);
        Assert.False(motion.root.ActiveSelf);
        // The parts are back at full size although the card has shrunk away, so the next opening
        // does not start from a leftover scale.
        Assert.All(motion.parts, p => Assert.Equal(System.Numerics.Vector3.One, p.LocalScale));
    }

    [Fact]
    public void A_new_level_bursts_and_nothing_of_it_or_of_a_lap_survives_a_scene_reload()
    {
        var (game, runner) = RunnerOnTrack();
        using var _ = game;
        var before = game.Coins;
        game.Host.RunUntil(() => game.Coins > before, TrackShape.Length / runner.speed * 2);
        var oldPayout = game.Home.lapPayout!;
        var party = game.Home.strivo.celebration!;
        // Opens the reveal directly, without a merge. The celebration bursts at PopAt, so time is
        // moved just beyond it.
        game.Home.ShowMergeNewPlane(2);
        game.Host.Advance(Quobel.Strivo.Strivo.PopAt + 0.05);
        Assert.True(party.Playing);
        // By now the lap's coins may be flying or already down. Either count proves that the old
        // payout was used before the reload.
        Assert.True(oldPayout.CoinsInFlight > 0 || oldPayout.CoinsLanded > 0);

        game.Host.Scenes.LoadNow(SceneNames.Home);
        game.Host.RunFrames(1);
        Assert.True(oldPayout.GameObject.IsDestroyed);
        Assert.True(party.GameObject.IsDestroyed);
        // Read again after the reload, because the old reference belongs to the destroyed scene.
        // The new payout must start with an idle pool.
        var fresh = game.Home.lapPayout!;
        Assert.NotSame(oldPayout, fresh);
        Assert.Equal(0, fresh.CoinsInFlight);
        Assert.All(fresh.coins, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.False(game.Home.strivo.celebration!.Playing);
    }
}
