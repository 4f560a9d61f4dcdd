/*
 * Raises the player level in a running game, then checks which reward popup opens, what its claim
 * pays and what is still owed. JustBelow seeds level, threshold and points before the home screen
 * starts, and LevelUp awards the missing points and waits until a popup may open. Balances and
 * board sizes are read between the level-up and the claim, so a difference measures the claim
 * alone. Other tests restart or kill the game, or seed the stored list of owed levels, to follow a
 * reward from one run to the next.
 */
using Game.Tests.Support;
using Quobel.Strivo;

namespace Game.Tests.Economy;

/// <summary>The level-up popup: each level's reward, its claim paying once, and the reward owed across quits and kills.</summary>
public class LevelUpBonusTests
{
    /// <summary>A game one point short of <paramref name="level"/>, the tutorial done so nothing else shows.</summary>
    private static HomeFixture JustBelow(int level) => new(() =>
    {
        // These run before the home screen starts, so the game comes up with them as its saved
        // state.
        HomeFixture.GuideDone();
        Utils.SetPlayerLevel(level - 1);
        // The threshold is 10 whatever the level, not the doubled figure that play would have
        // reached, so with 9 points held a single point is enough.
        Utils.SetPassLevelPoint(10);
        Utils.SetXPPoint(9);
    });

    /// <summary>Exactly the points the next level needs.</summary>
    private static void LevelUp(HomeFixture game)
    {
        // The award is threshold minus points held: 10 - 9 = 1 on the first call, then 20 - 0 = 20
        // on a second one. No surplus is left to raise a further level.
        game.Home.playerLevel.UpdateProgress(Utils.GetPassLevelPoint() - Utils.GetXPPoint());
        // nothing opens within half a second of a press: the last claim's, say
        game.Host.Advance(PopupQueue.AfterRelease);
        game.Host.RunFrames(1);
    }

    /// <summary>
    /// A row with 1 in the last column must add both a place and a slot. Its shown amount of 1 is
    /// not a payment, which is why coins and gems are 0 there.
    /// </summary>
    public static TheoryData<int, BonusType, int, float, float, int> Table => new()
    {
        // level, reward, amount shown, coins paid, gems paid, places and slots added
        { 2, BonusType.Park_Airline, 1, 0, 0, 1 },
        { 3, BonusType.Coin, 5000, 5000, 0, 0 },
        { 4, BonusType.Park_Airline, 1, 0, 0, 1 },
        { 5, BonusType.Ruby, 3, 0, 3, 0 },
        { 6, BonusType.Park_Airline, 1, 0, 0, 1 },
        { 7, BonusType.Ruby, 6, 0, 6, 0 },
        { 8, BonusType.Park_Airline, 1, 0, 0, 1 },
        { 9, BonusType.Ruby, 9, 0, 9, 0 },
        { 10, BonusType.Park_Airline, 1, 0, 0, 1 },
        { 11, BonusType.Ruby, 12, 0, 12, 0 },
        { 12, BonusType.Park_Airline, 1, 0, 0, 1 },
        { 13, BonusType.Ruby, 15, 0, 15, 0 },
        { 14, BonusType.Park_Airline, 1, 0, 0, 1 },
        { 15, BonusType.Ruby, 18, 0, 18, 0 },
        { 16, BonusType.Park_Airline, 1, 0, 0, 1 },
        { 17, BonusType.Ruby, 21, 0, 21, 0 },
        { 18, BonusType.Ruby, 24, 0, 24, 0 },
        { 19, BonusType.Ruby, 27, 0, 27, 0 },
        { 20, BonusType.Ruby, 30, 0, 30, 0 },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_level_shows_its_reward_and_the_claim_pays_exactly_that(int level, BonusType type, int amount, float coins, float gems, int grows)
    {
        // The game starts at level - 1, so one level-up lands on the row's level without claiming
        // the rewards below it.
        using var game = JustBelow(level);
        LevelUp(game);
        Assert.True(game.BonusOpen);
        var bonus = game.Home.levelBonus;
        Assert.Equal((type, amount, level.ToString(System.Globalization.CultureInfo.InvariantCulture)), (bonus.type, bonus.value, bonus.levelTxt!.Content));
        // The popup reuses one set of items for all rewards, so each must be hidden as well as
        // shown: a coin row has the place, slot and gem items off.
        Assert.Equal(grows == 1, bonus.parkItem!.ActiveSelf);
        Assert.Equal(grows == 1, bonus.airlineItem!.ActiveSelf);
        Assert.Equal(coins > 0, bonus.coinItem!.ActiveSelf);
        Assert.Equal(gems > 0, bonus.rubyItem!.ActiveSelf);
        // Exactly one play: a popup that opened twice for the same level would be heard here.
        Assert.Equal(1, game.Audio.Played.Count(v => v.ClipName == "LevelUp"));

        // Taken with the popup already open, so a reward paid at the level-up instead of at the
        // claim would make the sums below fail. Balance 2 is the gems.
        var (c, g) = (game.Coins, CurrencyController.GetBalance(2));
        var (places, slots) = (game.Board.places.Count, game.Track.listSlot.Count);
        game.ClaimBonus();
        Assert.False(game.BonusOpen);
        Assert.Equal((c + coins, g + gems), (game.Coins, CurrencyController.GetBalance(2)));
        Assert.Equal((places + grows, slots + grows), (game.Board.places.Count, game.Track.listSlot.Count));
        // The stored counts must move together with the live board and track, because the next
        // start builds from the stored ones.
        Assert.Equal((places + grows, slots + grows), (Utils.GetNumOfPlaces(), Utils.GetNumOfSlot()));
        // A level left in the list would be offered, and paid, again at the next start.
        Assert.Empty(UnclaimedBonuses.Levels());
    }

    [Fact]
    public void Climbing_to_level_twenty_grows_the_board_to_twelve_places_and_the_track_to_ten_slots()
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        var gems = CurrencyController.GetBalance(2);
        var coins = game.Coins;
        // Each award equals the whole threshold with no points held, so each pass gains one level
        // and carries nothing over. Claiming inside the loop keeps one popup open at a time.
        while (Utils.GetPlayerLevel() < 20)
        {
            game.Home.playerLevel.UpdateProgress(Utils.GetPassLevelPoint());
            game.Host.RunFrames(1);
            game.ClaimBonus();
        }
        // Levels 2 to 16 hold eight place-and-slot rewards: 4 + 8 = 12 places and 2 + 8 = 10
        // slots.
        Assert.Equal((12, 10), (game.Board.places.Count, game.Track.listSlot.Count));
        Assert.Equal((12, 10), (Utils.GetNumOfPlaces(), Utils.GetNumOfSlot()));
        Assert.Equal(coins + 5000, game.Coins);
        // Ten levels pay gems, rising by 3 from 3 to 30: 3 * (1 + 2 + ... + 10) = 165.
        Assert.Equal(gems + 165, CurrencyController.GetBalance(2));
        // After the restart the board and track are built afresh, which shows that the growth was
        // saved.
        game.Restart();
        Assert.Equal((12, 10), (game.Board.places.Count, game.Track.listSlot.Count));
    }

    [Fact]
    public void A_place_with_gems_pays_all_three_and_stands_the_place_and_the_slot_either_side_of_the_gems()
    {
        static float X(Engine.Core.GameObject item) => item.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.X;
        using var game = JustBelow(2);
        LevelUp(game);
        var bonus = game.Home.levelBonus;
        // Without gems the two items stand one spacing either side of the middle, the place on the
        // positive side. With gems in the middle, further down, they move out to two spacings.
        Assert.Equal((bonus.itemSpacing, -bonus.itemSpacing), (X(bonus.parkItem!), X(bonus.airlineItem!)));
        game.ClaimBonus();

        // no level of the table pays this kind: lend it one
        var (kind, amount) = (Const.LEVEL_BONUS[1], Const.LEVEL_BONUS_VALUE[1]);
        try
        {
            (Const.LEVEL_BONUS[1], Const.LEVEL_BONUS_VALUE[1]) = (BonusType.Park_Airline_Ruby, 4);
            LevelUp(game);
            Assert.True(game.BonusOpen);
            Assert.Equal((2 * bonus.itemSpacing, -2 * bonus.itemSpacing), (X(bonus.parkItem!), X(bonus.airlineItem!)));
            Assert.True(bonus.parkItem!.ActiveSelf && bonus.airlineItem!.ActiveSelf && bonus.rubyItem!.ActiveSelf);
            Assert.False(bonus.coinItem!.ActiveSelf);
            Assert.Equal("4", bonus.rubyTxt!.Content);
            var gems = CurrencyController.GetBalance(2);
            game.ClaimBonus();
            Assert.Equal(gems + 4, CurrencyController.GetBalance(2));
            // Two place-and-slot claims, level 2 and the lent level 3: 4 + 2 places and 2 + 2
            // slots.
            Assert.Equal((6, 4), (game.Board.places.Count, game.Track.listSlot.Count));
        }
        finally
        {
            (Const.LEVEL_BONUS[1], Const.LEVEL_BONUS_VALUE[1]) = (kind, amount);
        }
    }

    [Fact]
    public void A_double_press_of_claim_pays_once()
    {
        using var game = JustBelow(3);
        LevelUp(game);
        var coins = game.Coins;
        var claim = HomeFixture.ButtonIn(game.Home.levelBonus.GameObject, "Claim");
        game.ClickButton(claim);
        game.ClickButton(claim);
        // Calls the handler directly, past whatever the button does to presses, so the claim
        // itself has to refuse a repeat.
        game.Home.levelBonus.ClaimClick();
        game.Host.Advance(1);
        Assert.Equal(coins + 5000, game.Coins);
        // The restart shows that the repeated claims left nothing owed that a new run would pay.
        game.Restart();
        game.Host.Advance(1);
        Assert.False(game.BonusOpen);
        Assert.Equal(coins + 5000, game.Coins);
    }

    [Fact]
    public void The_bonus_waits_behind_the_reveal_and_opens_within_half_a_second_of_its_closing()
    {
        using var game = JustBelow(2);
        // Two runners of the same level on places 0 and 1, so that dragging one onto the other
        // merges them. The merge opens the reveal and also earns the one missing point.
        game.Home.SpawnIdleMan(0, game.Board.places[0], false).SetOrder();
        game.Home.SpawnIdleMan(0, game.Board.places[1], false).SetOrder();
        game.Host.RunFrames(1);
        game.DragPlace(0, 1);
        Assert.True(game.Host.RunUntil(() => game.RevealOpen, PopupQueue.AfterRelease + 0.1));
        Assert.Equal(2, Utils.GetPlayerLevel());
        // Three seconds is far beyond the half-second wait after a press, so only the open reveal
        // can be holding the bonus back.
        game.Host.Advance(3);
        Assert.False(game.BonusOpen);
        game.ClickButton(HomeFixture.ButtonIn(game.Home.strivo.GameObject, "Ok"));
        Assert.True(game.Host.RunUntil(() => !game.RevealOpen, 1));
        // The limit is half a second plus a small margin for frames; a longer delay after the
        // reveal closes fails.
        Assert.True(game.Host.RunUntil(() => game.BonusOpen, 0.55));
        Assert.Equal(2, game.Home.levelBonus.Level);
    }

    [Fact]
    public void Two_levels_at_once_show_one_popup_after_the_other()
    {
        using var game = JustBelow(3);
        // Puts the level back to 1 while keeping 9 of 10 points. The award of 40 makes 49, leaving
        // 39 at level 2; the award of 0 then takes 20 more, leaving 19 at level 3.
        Utils.SetPlayerLevel(1);
        game.Home.playerLevel.UpdateProgress(40);
        game.Home.playerLevel.UpdateProgress(0);
        Assert.Equal(3, Utils.GetPlayerLevel());
        Assert.Equal(2, game.Home.levelBonus.Level);
        game.ClaimBonus();
        Assert.True(game.Host.RunUntil(() => game.BonusOpen, 0.6));
        Assert.Equal(3, game.Home.levelBonus.Level);
        game.ClaimBonus();
        game.Host.Advance(2);
        Assert.False(game.BonusOpen);
        // Level 2 adds the place and the slot while level 3 pays coins, so each count grows by one
        // only.
        Assert.Equal((5, 3), (game.Board.places.Count, game.Track.listSlot.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unclaimed_bonus_survives_a_quit_or_a_kill_and_is_offered_again_at_the_next_start(bool kill)
    {
        using var game = JustBelow(3);
        LevelUp(game);
        Assert.True(game.BonusOpen);
        // Read before the reward is paid, so the same figure serves for the claim in the next run
        // and for the kill after it.
        var coins = game.Coins;
        if (kill)
            game.Kill();
        else
            game.Restart();
        Assert.Equal(3, Utils.GetPlayerLevel());
        Assert.True(game.BonusOpen);
        Assert.Equal(3, game.Home.levelBonus.Level);
        game.ClaimBonus();
        Assert.Equal(coins + 5000, game.Coins);
        // A kill straight after the claim: both the payment and the removal from the owed list
        // must already be stored, or the coins would be lost or offered twice.
        game.Kill();
        game.Host.Advance(1);
        Assert.False(game.BonusOpen);
        Assert.Equal(coins + 5000, game.Coins);
    }

    [Fact]
    public void A_bonus_owed_at_the_start_waits_for_the_daily_reward_and_opens_after_its_claim()
    {
        using var game = JustBelow(3);
        LevelUp(game);
        // the next day: the daily reward opens by itself at the start, with the bonus still owed
        game.Clock.AdvanceSeconds(24 * 3600);
        game.Restart();
        // Two seconds are enough for the bonus to open if the daily reward were not in front of
        // it.
        game.Host.Advance(2);
        var daily = game.Home.dailyReward!;
        Assert.True(daily.IsOpen);
        Assert.False(game.BonusOpen);

        game.ClickButton(daily.btn_reward);
        game.Host.Advance(1.5f);
        Assert.False(daily.IsOpen);
        Assert.True(game.BonusOpen);
    }

    [Fact]
    public void A_bonus_queued_behind_an_open_one_survives_a_kill_too()
    {
        using var game = JustBelow(3);
        Utils.SetPlayerLevel(1);
        game.Home.playerLevel.UpdateProgress(40);
        game.Home.playerLevel.UpdateProgress(0);
        game.Host.RunFrames(1);
        game.Kill();
        // Level 3 has not been shown yet, so it must be recorded when the level is gained, not
        // when its popup opens. The order is kept, lowest first.
        Assert.Equal(new[] { 2, 3 }, UnclaimedBonuses.Levels());
        game.ClaimBonus();
        Assert.True(game.Host.RunUntil(() => game.BonusOpen, 0.6));
        game.ClaimBonus();
        game.Host.Advance(1);
        Assert.Equal((5, 3), (game.Board.places.Count, game.Track.listSlot.Count));
        Assert.Empty(UnclaimedBonuses.Levels());
    }

    [Theory]
    [InlineData("3", 20, new[] { 3 })]
    [InlineData("x,3,,99,3,-2,1,20", 20, new[] { 3, 20 })]
    [InlineData("¤¤¤", 20, new int[0])]
    // bonuses of levels never reached were never earned
    [InlineData("2,5,9,20", 5, new[] { 2, 5 })]
    public void A_damaged_list_of_owed_bonuses_keeps_only_the_levels_that_make_sense(string stored, int reached, int[] offered)
    {
        // The list is written before the game starts, since it is read back at the start. In the
        // long case "x", the empty entry, 99, -2, 1 and the second 3 are dropped, leaving 3 and
        // 20.
        using var game = new HomeFixture(() =>
        {
            HomeFixture.GuideDone();
            Utils.SetPlayerLevel(reached);
            CPlayerPrefs.SetString(UnclaimedBonuses.Key, stored);
        });
        var shown = new List<int>();
        // Four passes, more than the two popups any case expects, so a surplus offer would be
        // collected and fail the comparison. The 0.6 seconds let the next popup open after a
        // claim.
        for (var i = 0; i < 4; i++)
        {
            if (game.BonusOpen)
            {
                shown.Add(game.Home.levelBonus.Level);
                game.ClaimBonus();
            }
            game.Host.Advance(0.6);
        }
        Assert.Equal(offered, shown);
        Assert.Empty(UnclaimedBonuses.Levels());
        // Repair is counted once per damaged list, not per dropped entry; only the clean "3"
        // counts none.
        Assert.Equal(stored == "3" ? 0 : 1, StoredValueRepair.Repaired);
    }
}
