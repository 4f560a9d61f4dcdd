/*
 * Runs the eight missions in a booted game, from the event that counts to the gems and the
 * doubling popup. Start seeds the stored counters, levels and gems and puts in a scripted ad
 * service; a test then plays or sets a counter, claims through a mission's cell, and reads back
 * balance, levels, label, marker and analytics log. MissionData, CurrencyController and the ad
 * classes are static state, so seeds belong in the callback given to Start, and the game is
 * disposed at the end of each test.
 */
using Game.Tests.Support;
using Quobel.Plus;
using Quobel.Strivo;

namespace Game.Tests.Missions;

/// <summary>The eight missions: what counts them, what a claim pays and stores, the marker, the doubling popup.</summary>
public class MissionTests
{
    private static MissionManager Missions => MissionManager.Instance;

    /// <summary>
    /// The list is indexed by mission number from zero, the same numbers as MissionData.Merge and
    /// its neighbours.
    /// </summary>
    private static MissionItem Cell(int mission) => Missions.MissionList[mission];

    private static float Gems => CurrencyController.GetBalance(2);

    /// <summary>A game past its tutorial, on a scripted ad network, with a level-up too far away to get in the way.</summary>
    private static (HomeFixture Game, FakeAdService Ads) Start(Action? before = null)
    {
        var ads = new FakeAdService();
        var game = new HomeFixture(() =>
        {
            AdServices.Service = ads;
            HomeFixture.GuideDone();
            // Claims pay experience as well as gems; a million points to the next level keeps the
            // level-up out of these tests.
            Utils.SetPassLevelPoint(1_000_000);
            // Starting from zero gems lets a test read the balance as exactly what was paid.
            CurrencyController.SetBalance(2, 0);
            // Runs last, so a test can override the defaults above, as the counting test does with
            // 10,000 gems.
            before?.Invoke();
        });
        return (game, ads);
    }

    /// <summary>
    /// Lists the event names in the order logged with none filtered out, so comparing the whole
    /// list also catches an event too many.
    /// </summary>
    private static List<string> Events(HomeFixture game)
    {
        var log = Path.Combine(game.Folder, "analytics.log");
        return File.Exists(log) ? File.ReadAllLines(log).Select(l => l.Split('\t')[1]).ToList() : [];
    }

    /// <summary>
    /// Joins the counters of all missions into one text, such as "0 1 0 0 0 0 0 0", so a check also
    /// fails when the wrong mission was counted.
    /// </summary>
    private static string Counters()
    {
        var counts = new int[MissionData.Count];
        for (var i = 0; i < counts.Length; i++)
            counts[i] = MissionData.GetBalance(i);
        return string.Join(" ", counts);
    }

    [Fact]
    public void A_fresh_game_offers_every_mission_at_its_first_target_for_ten_gems_and_nothing_to_claim()
    {
        var (game, _) = Start();
        // A variable from a deconstruction cannot be declared with using, so this second name
        // disposes the game when the test ends.
        using var _g = game;
        int[][] targets =
        [
            [15, 30, 50, 75, 90], [5, 10, 15, 20, 25], [20, 50, 75, 105, 150], [10, 30, 70, 150, 300],
            [10, 25, 50, 75, 90], [10, 25, 50, 75, 90], [3, 5, 7, 15, 30], [10, 25, 50, 75, 90],
        ];
        Assert.Equal([10, 20, 30, 40, 50], MissionData.missionGems);
        for (var i = 0; i < MissionData.Count; i++)
        {
            Assert.Equal(targets[i], MissionData.Targets(i));
            var cell = Cell(i);
            // The label is the mission's text with its first target put in, for example "Merge 15
            // times".
            Assert.Equal(MissionData.missionText[i].Replace("{0}", targets[i][0].ToString()), cell.missionLable.Content);
            Assert.Equal("10", cell.gemNumTxt.Content);
            Assert.False(cell.rewardBtn.ActiveSelf);
            Assert.Same(cell.icon1, cell.missionIcon.Sprite);
        }
        // the highest level reached is level 1 from the start
        Assert.Equal("0 1 0 0 0 0 0 0", Counters());
        Assert.False(Missions.pointAni.ActiveSelf);
    }

    /// <summary>
    /// The level counts the claims made and ends at 5, while the reward level picks one of five gem
    /// amounts and stops at 4. The label and the event follow the reward level, so the fourth and
    /// fifth claims share both.
    /// </summary>
    public static TheoryData<int, string, int, int, string, string> Claims => new()
    {
        // claim, gems paid, level and reward level after it, label after it, event
        { 1, "10", 1, 1, "Merge 30 times", "MID0MRlv1" },
        { 2, "20", 2, 2, "Merge 50 times", "MID0MRlv2" },
        { 3, "30", 3, 3, "Merge 75 times", "MID0MRlv3" },
        { 4, "40", 4, 4, "Merge 90 times", "MID0MRlv4" },
        { 5, "50", 5, 4, "Merge 90 times", "MID0MRlv4" },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void Each_of_the_five_claims_pays_its_gems_and_experience_and_moves_the_mission_on(
        int claim, string gems, int level, int rewardLevel, string label, string analytics)
    {
        var (game, _) = Start(() =>
        {
            // 100 is past the last merge target of 90, so a claim is due at whatever level is
            // seeded. Claim 3 starts at level 2 and reward level 2 and pays missionGems[2], which
            // is 30.
            MissionData.SetBalance(MissionData.Merge, 100);
            MissionData.SetLevel(MissionData.Merge, claim - 1);
            MissionData.SetRewardLevel(MissionData.Merge, Math.Min(claim - 1, 4));
        });
        using var _g = game;
        var cell = Cell(MissionData.Merge);
        Assert.True(cell.rewardBtn.ActiveSelf);
        Assert.Equal(gems, cell.gemNumTxt.Content);
        // the last claim is offered but not pointed at
        Assert.Equal(claim < 5, Missions.pointAni.ActiveSelf);

        // The click goes through the real button, so the panel is opened first and given half a
        // second.
        Missions.UIShow();
        game.Host.Advance(0.5);
        game.ClickButton(HomeFixture.ButtonIn(cell.GameObject, "RewardBtn"));

        Assert.Equal(float.Parse(gems), Gems);
        Assert.Equal(level, MissionData.GetLevel(MissionData.Merge));
        Assert.Equal(rewardLevel, MissionData.GetRewardLevel(MissionData.Merge));
        Assert.Equal(label, cell.missionLable.Content);
        // The experience paid equals the number of the claim: the third claim alone leaves 3
        // points.
        Assert.Equal(level, Utils.GetXPPoint());
        Assert.Equal([analytics], Events(game));
        Assert.True(DoubleMissionReward.instance.MainUI.ActiveSelf);
        Assert.Equal(gems, DoubleMissionReward.instance.NumText.Content);
        // The first icon stays through the first claim, the second shows from level 2 to 4, and
        // the third marks a finished mission.
        Assert.Same(level == 5 ? cell.icon3 : level >= 2 ? cell.icon2 : cell.icon1, cell.missionIcon.Sprite);
        // the counter of 100 passes every target: the next claim is there at once, until the fifth is made
        Assert.Equal(claim < 5, cell.rewardBtn.ActiveSelf);
        // After the fourth claim the fifth can be made at once, yet the marker is off, as it does
        // not point at the last claim.
        Assert.Equal(claim < 4, Missions.pointAni.ActiveSelf);
    }

    [Fact]
    public void A_finished_mission_pays_nothing_more_however_it_is_asked()
    {
        var (game, _) = Start(() =>
        {
            MissionData.SetBalance(MissionData.Merge, 100);
            MissionData.SetLevel(MissionData.Merge, 5);
            MissionData.SetRewardLevel(MissionData.Merge, 4);
        });
        using var _g = game;
        var cell = Cell(MissionData.Merge);
        Assert.False(cell.rewardBtn.ActiveSelf);
        Assert.Equal(1f, cell.Bar.FillAmount);
        // Calls the claim directly, past the hidden button, to show that the refusal does not rest
        // on the button alone.
        cell.GetReward();
        Assert.Equal(0f, Gems);
        Assert.Empty(Events(game));
        Assert.False(DoubleMissionReward.instance.MainUI.ActiveSelf);
    }

    [Fact]
    public void The_marker_stays_while_another_mission_is_claimable_and_goes_with_the_last()
    {
        // 20 is the first target of the speed-up mission, so its claim is due from the start and
        // the marker is lit before any merge.
        var (game, _) = Start(() => MissionData.SetBalance(MissionData.SpeedUp, 20));
        using var _g = game;
        Assert.True(Missions.pointAni.ActiveSelf);
        // Fourteen merges are one short of the first target of 15.
        for (var i = 0; i < 14; i++)
            Missions.AddMissionNum(MissionData.Merge);
        Assert.True(Missions.pointAni.ActiveSelf);
        // the fifteenth merge makes mission 0 claimable while the panel is closed
        Missions.AddMissionNum(MissionData.Merge);
        Assert.True(Cell(MissionData.Merge).rewardBtn.ActiveSelf);

        Cell(MissionData.SpeedUp).GetReward();
        Assert.True(Missions.pointAni.ActiveSelf);
        // Neither mission reaches its next target, 50 for the speed-ups and 30 for the merges, so
        // nothing is left to point at.
        Cell(MissionData.Merge).GetReward();
        Assert.False(Missions.pointAni.ActiveSelf);
    }

    [Fact]
    public void Unlock_level_five_is_met_when_level_five_is_reached()
    {
        var (game, _) = Start();
        using var _g = game;
        var places = game.Board.places;
        // reveals of levels 2, 3, 4 and 5, each from two runners of the level below
        for (var level = 1; level <= 4; level++)
        {
            // Only the first round needs a runner on the second place; later rounds merge into the
            // one left there by the round before.
            if (level == 1)
                game.Home.SpawnIdleMan(0, places[1], false).SetOrder();
            // The spawn index counts from zero and the runner's level from one, so index 0 gives a
            // level 1 runner.
            game.Home.SpawnIdleMan(level - 1, places[0], false).SetOrder();
            game.Host.RunFrames(1);
            game.DragPlace(0, 1);
            game.AfterRelease();
            Assert.True(game.RevealOpen);
            game.CloseReveal();
            Assert.Equal(level + 1, game.RunnerOn(1).level);
            // The counter holds the highest level reached, not the number of reveals: after four
            // reveals it reads 5.
            Assert.Equal(level + 1, MissionData.GetBalance(MissionData.Unlock));
            Assert.Equal(level == 4, Cell(MissionData.Unlock).rewardBtn.ActiveSelf);
        }
        Assert.Equal("Unlock level 5", Cell(MissionData.Unlock).missionLable.Content);
    }

    [Fact]
    public void A_game_saved_while_reveals_were_counted_catches_up_with_the_level_reached()
    {
        var (game, _) = Start(() =>
        {
            Utils.SetUnlockedPlaneLevel(11);
            // One behind the level reached, 10 against 11. Starting the game lifts the counter to
            // 11 and leaves the claims already made as they were.
            MissionData.SetBalance(MissionData.Unlock, 10);
            MissionData.SetLevel(MissionData.Unlock, 1);
            MissionData.SetRewardLevel(MissionData.Unlock, 1);
        });
        using var _g = game;
        Assert.Equal(11, MissionData.GetBalance(MissionData.Unlock));
        Assert.True(Cell(MissionData.Unlock).rewardBtn.ActiveSelf);
        Assert.Equal(1, MissionData.GetLevel(MissionData.Unlock));
    }

    public static TheoryData<string, string> Actions => new()
    {
        // the action, then the counters of missions 0..7 after it (mission 1 starts at level 1 reached)
        { "merge", "1 2 0 0 0 0 0 0" },
        { "merge to a new level", "1 2 0 0 0 0 0 0" },
        { "buy for coins", "0 1 0 1 0 0 0 0" },
        { "buy for gems", "0 8 0 1 0 0 0 0" },
        { "buy in the shop", "0 1 0 1 0 0 0 0" },
        { "boost for gems", "0 1 1 0 0 0 0 0" },
        { "boost for a video", "0 1 1 0 0 0 0 0" },
        { "dismantle", "0 1 0 0 0 1 0 0" },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void Every_counted_event_counts_its_own_mission_once(string action, string counters)
    {
        var (game, ads) = Start(() =>
        {
            // With level 2 already reached, merging two level 1 runners reveals nothing new; with
            // level 1 it does. Both must count one merge. The 8 shows up again as mission 1's
            // counter in the gem purchase's row.
            Utils.SetUnlockedPlaneLevel(action switch { "merge" => 2, "buy for gems" => 8, _ => 1 });
            CurrencyController.SetBalance(2, 10_000);
        });
        using var _g = game;
        var home = game.Home;
        var places = game.Board.places;
        if (action.StartsWith("merge", StringComparison.Ordinal) || action == "dismantle")
        {
            home.SpawnIdleMan(0, places[0], false).SetOrder();
            home.SpawnIdleMan(0, places[1], false).SetOrder();
            game.Host.RunFrames(1);
        }
        switch (action)
        {
            case "merge":
            case "merge to a new level":
                game.DragPlace(0, 1);
                break;
            case "buy for coins":
                home.OnBuyClick();
                break;
            case "buy for gems":
                home.CheckAndSpawnNewPlane(6, false);
                // The price is read after the purchase, when it stands one rubyCost above what was
                // paid, so adding rubyCost back gives the amount really taken.
                Assert.Equal(10_000f - Utils.GetPriceRuby(6) + LevelManager.Instance.LevelData[6].rubyCost, Gems);
                break;
            case "buy in the shop":
                home.ShowShopDialog();
                ShopDialog.Instance.BuyPlaneClick(0);
                // the gift box opening is not a second purchase
                home.CloseShop();
                break;
            case "boost for gems":
                SpeedX2Dialog.instance.BuySpeedX2();
                break;
            case "boost for a video":
                // The video must be loaded before it is asked for, and the boost is paid only once
                // it has been played to its end.
                ads.LoadAll("desktop-rewarded-all");
                RAD.RADs.SpeedUp();
                ads.Finish();
                break;
            case "dismantle":
                game.Drag(places[0].Transform.Position, home.deleteBtn.Transform.Position);
                break;
        }
        // Three seconds let animations and delayed calls run out, so an event counted a second
        // time later on would show too.
        game.Host.Advance(3);
        Assert.Equal(counters, Counters());
    }

    [Fact]
    public void The_doubling_video_pays_the_same_gems_once_more_and_only_once()
    {
        var (game, ads) = Start(() =>
        {
            // 75 is past the third target of 50, so with two claims made the third is due and pays
            // 30; the video then brings the balance to 60.
            MissionData.SetBalance(MissionData.Share, 75);
            MissionData.SetLevel(MissionData.Share, 2);
            MissionData.SetRewardLevel(MissionData.Share, 2);
        });
        using var _g = game;
        var popup = DoubleMissionReward.instance;
        var video = popup.videoBtn!;
        Cell(MissionData.Share).GetReward();
        Assert.Equal(30f, Gems);
        game.Host.RunFrames(1);
        // nothing to play yet: the button waits for a loaded video
        Assert.False(video.Interactable);
        ads.LoadAll("desktop-rewarded-all");
        game.Host.RunFrames(1);
        Assert.True(video.Interactable);

        game.Host.Advance(0.5);
        game.ClickButton(video);
        Assert.Same(ads.Of("desktop-rewarded-all")[0], ads.Showing);
        ads.Finish();
        Assert.Equal(60f, Gems);
        // Fires the reward callback again after the payout; the balance has to stay at 60.
        RAD.MissionDoubleReward!.Invoke();
        game.Host.Advance(1);
        Assert.Equal(60f, Gems);
        Assert.False(popup.MainUI.ActiveSelf);
        // The event names mission 7 and its reward level after the claim, 3; the video adds an
        // event of its own.
        Assert.Equal(["MID7MRlv3", "Ads0"], Events(game));
    }

    [Fact]
    public void Closing_the_doubling_popup_pays_nothing_more_and_offers_an_interstitial()
    {
        var (game, ads) = Start(() => MissionData.SetBalance(MissionData.Merge, 15));
        using var _g = game;
        ads.LoadAll("desktop-interstitial-high");
        IAD.IADs.blockNum = IAD.IADs.numShow;
        Cell(MissionData.Merge).GetReward();
        game.Host.Advance(0.5);
        var popup = DoubleMissionReward.instance;
        game.ClickButton(HomeFixture.ButtonIn(popup.MainUI, "Close"));
        game.Host.Advance(1);
        Assert.False(popup.MainUI.ActiveSelf);
        Assert.Equal("desktop-interstitial-high", ads.Showing?.Unit);
        // A reward callback that arrives after the popup was closed must add nothing to the 10
        // gems of the claim.
        RAD.MissionDoubleReward!.Invoke();
        Assert.Equal(10f, Gems);
    }

    /// <summary>
    /// With no frame run after the claim the kill loses both gems and claim; after one frame both
    /// are kept. Gems without the claim would let it be made twice, and a claim without the gems
    /// would lose them.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_kill_after_a_claim_finds_both_the_gems_and_the_claim_made_or_neither(int frames)
    {
        var (game, ads) = Start(() => MissionData.SetBalance(MissionData.Merge, 15));
        using var _g = game;
        Cell(MissionData.Merge).GetReward();
        game.Host.RunFrames(frames);
        // The callback puts the scripted ad service back for the run that follows the kill.
        game.Kill(() => AdServices.Service = ads);
        var claimed = MissionData.GetLevel(MissionData.Merge) == 1;
        Assert.Equal(frames == 1, claimed);
        Assert.Equal(claimed ? 10f : 0f, Gems);
        Assert.Equal(claimed ? 1 : 0, MissionData.GetRewardLevel(MissionData.Merge));
        Assert.Equal(!claimed, Cell(MissionData.Merge).rewardBtn.ActiveSelf);
    }

    [Fact]
    public void Nonsense_stored_levels_read_as_a_fresh_mission_and_claim_nothing_twice()
    {
        var (game, _) = Start(() =>
        {
            // Written straight to the store under keys that end in the mission number. Each value
            // is out of range: 99 claims of five, a negative reward level and a negative count.
            CPlayerPrefs.SetInt("missionLv0", 99);
            CPlayerPrefs.SetInt("missionRLv0", -3);
            CPlayerPrefs.SetInt("missionNum0", -40);
        });
        using var _g = game;
        var cell = Cell(MissionData.Merge);
        Assert.Equal("Merge 15 times", cell.missionLable.Content);
        Assert.Equal(0, MissionData.GetBalance(MissionData.Merge));
        Assert.False(cell.rewardBtn.ActiveSelf);
        // The count reads as 0 against a target of 15, so even a direct claim pays nothing.
        cell.GetReward();
        Assert.Equal(0f, Gems);
    }
}
