/*
 * Plays the daily reward through a running game whose date is set by hand. StartedOn sets the
 * clock, marks the tutorial done and stores any seed; Collect then claims through the panel's
 * button, and OpenOn moves the date and restarts the game for the next day. The checks compare
 * four views of a claim: the state the proxy gives for a day, the stored text, the analytics log
 * and the count of days online. Proxy, store and clock are reached through statics, so a test
 * makes its HomeFixture before it reads any of them.
 */
using System.Globalization;
using Engine.Device;
using Game.Tests.Support;
using Quobel.Plus;
using Quobel.Strivo;

namespace Game.Tests.Missions;

/// <summary>
/// The daily reward on a settable calendar: the streak across month and year ends and leap days,
/// the eighth day after the seventh, the boost it pays, and what is counted and reported: a real
/// grant, and only that.
/// </summary>
public class DailyRewardTests
{
    /// <summary>
    /// Looked up at each use, so a check made after a restart asks whatever Instance returns then.
    /// </summary>
    private static DialyReweardProxy Proxy => DialyReweardProxy.Instance;

    /// <summary>A game whose tutorial is done, started on <paramref name="day"/> with what <paramref name="seed"/> stores.</summary>
    private static HomeFixture StartedOn(string day, Action? seed = null) => new(() =>
    {
        ((ManualClock)CUtils.Clock).Set(Noon(day));
        // Without the tutorial behind it the panel stays shut even when a reward is due, and
        // Collect would have nothing to click.
        Utils.SetReturnedPlane();
        seed?.Invoke();
    });

    /// <summary>
    /// Midday leaves twelve hours to either midnight, so the short waits of a test cannot change
    /// the date. Text in another form than 2026-05-01 throws.
    /// </summary>
    private static DateTime Noon(string day) => DateTime.ParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture).AddHours(12);

    /// <summary>
    /// Writes both values as raw text with no check, so a test can store nonsense such as
    /// "2026_13_1" or "many" as easily as a real streak.
    /// </summary>
    private static void Seed(string time, string streak)
    {
        PlayerManager.Instance.Save(PlayerManager.DAILY_REWARD_TIME, time);
        PlayerManager.Instance.Save(PlayerManager.DAILY_REWARD_DAY, streak);
    }

    /// <summary>
    /// Finds the panel while it is hidden too, and throws unless there is exactly one. Fetch it
    /// again after a restart, since the panel is made anew for each run.
    /// </summary>
    private static PanelDailyReward Panel(HomeFixture game) =>
        game.Host.World.FindObjectsOfType<PanelDailyReward>(includeInactive: true).Single();

    /// <summary>Presses the claim button once the panel has slid in, and lets it slide away.</summary>
    private static void Collect(HomeFixture game)
    {
        game.Host.Advance(0.4);
        game.ClickButton(Panel(game).btn_reward);
        game.Host.Advance(0.4);
    }

    /// <summary>
    /// The date has to move before the restart: the cells are set up as the panel is made, so the
    /// other order would show the old day.
    /// </summary>
    private static void OpenOn(HomeFixture game, string day)
    {
        game.Clock.Set(Noon(day));
        game.Restart();
    }

    /// <summary>
    /// Takes the second tab-separated column of each log line and keeps the names that start with
    /// "Day", in the order written. A log that does not exist yet counts as no events.
    /// </summary>
    private static List<string> Events(HomeFixture game)
    {
        var log = Path.Combine(game.Folder, "analytics.log");
        return File.Exists(log) ? File.ReadAllLines(log).Select(l => l.Split('\t')[1]).Where(e => e.StartsWith("Day", StringComparison.Ordinal)).ToList() : [];
    }

    private static string Stored(string key) => PlayerManager.Instance.GetValue(key);

    [Fact]
    public void A_first_run_offers_day_one_alone_and_its_claim_stores_the_streak_and_counts_a_day_online()
    {
        using var game = StartedOn("2026-05-01");
        var panel = Panel(game);

        Assert.True(panel.IsOpen);
        Assert.Equal(E_Reward.has_reward, Proxy.HasRewardDay());
        // Eight states for days 1 to 8: the first can be claimed, the other seven cannot.
        Assert.Equal(
            [E_Reward.has_reward, .. Enumerable.Repeat(E_Reward.no_reward, 7)],
            Enumerable.Range(1, 8).Select(Proxy.RewardState));
        Assert.False(panel.reward_8.GameObject.ActiveSelf);
        // The cover is on for the day that can be claimed, here the first of the seven cells, and
        // off for the rest.
        Assert.Equal([true, false, false, false, false, false, false], panel.items.Select(i => i.cover!.ActiveSelf));

        Collect(game);

        Assert.False(panel.RewardUI.ActiveSelf);
        // The date is stored as year, month and day without leading zeros, so 2026-05-01 becomes
        // 2026_5_1.
        Assert.Equal(("1", "2026_5_1"), (Stored(PlayerManager.DAILY_REWARD_DAY), Stored(PlayerManager.DAILY_REWARD_TIME)));
        Assert.Equal(["Day1"], Events(game));
        Assert.Equal((1, 0), (MissionData.GetBalance(MissionData.Online), MissionData.GetBalance(MissionData.Dismiss)));
        Assert.Equal(E_Reward.no_reward, Proxy.RewardState(2));
    }

    [Fact]
    public void A_second_claim_the_same_day_grants_nothing_reports_nothing_and_counts_nothing()
    {
        using var game = StartedOn("2026-05-01");
        var panel = Panel(game);
        game.Host.Advance(0.4);
        game.ClickButton(panel.items[0].GetComponent<Engine.UI.Button>()!);
        var boost = SpeedX2Dialog.RemainingSeconds();

        // the cell's tap took day 1; the button finds nothing left and only closes
        game.ClickButton(panel.btn_reward);
        game.Host.Advance(0.4);
        // Calls the handler directly, as the closed panel no longer offers a button to press.
        panel.on_get_reward();

        Assert.False(panel.RewardUI.ActiveSelf);
        Assert.Equal(["Day1"], Events(game));
        Assert.Equal(1, MissionData.GetBalance(MissionData.Online));
        Assert.Equal(boost, SpeedX2Dialog.RemainingSeconds());
        Assert.Equal("1", Stored(PlayerManager.DAILY_REWARD_DAY));

        game.Restart();
        Assert.False(Panel(game).RewardUI.ActiveSelf);
        Assert.Equal(E_Reward.no_reward, Proxy.HasRewardDay());
    }

    /// <summary>
    /// Each row gives the day of the claim, the day the game is next opened and whether the streak
    /// goes on. April 30 to May 2 skips May 1, so it breaks.
    /// </summary>
    public static TheoryData<string, string, bool> Calendar => new()
    {
        { "2026-01-31", "2026-02-01", true },
        { "2025-12-31", "2026-01-01", true },
        { "2026-04-30", "2026-05-02", false },
        // February has 28 days in a common year and 29 in a leap year
        { "2027-02-28", "2027-03-01", true },
        { "2028-02-29", "2028-03-01", true },
        { "2028-02-28", "2028-03-01", false },
        // the next date a year on is a year away, not a day
        { "2026-03-14", "2027-03-15", false },
    };

    /// <summary>
    /// Claims day 1, reopens on the second date and claims again. A streak that goes on has day 1
    /// taken and day 2 due, and ends at "2"; a broken one offers day 1 again and ends at "1".
    /// </summary>
    [Theory]
    [MemberData(nameof(Calendar))]
    public void A_claim_is_followed_by_the_next_calendar_day_or_the_streak_starts_again(string claimed, string opened, bool goesOn)
    {
        using var game = StartedOn(claimed);
        Collect(game);
        OpenOn(game, opened);

        Assert.True(Panel(game).IsOpen);
        Assert.Equal(E_Reward.has_reward, Proxy.HasRewardDay());
        Assert.Equal(goesOn ? E_Reward.already_reward : E_Reward.has_reward, Proxy.RewardState(1));
        Assert.Equal(goesOn ? E_Reward.has_reward : E_Reward.no_reward, Proxy.RewardState(2));
        Assert.Equal(goesOn, Proxy.IsNextDay());
        // a broken streak leaves nothing stored
        Assert.Equal(goesOn ? "1" : "", Stored(PlayerManager.DAILY_REWARD_DAY));

        Collect(game);
        Assert.Equal(goesOn ? "2" : "1", Stored(PlayerManager.DAILY_REWARD_DAY));
    }

    [Fact]
    public void The_same_date_a_year_later_offers_a_new_streak()
    {
        using var game = StartedOn("2026-03-14");
        Collect(game);
        // Month and day match the stored claim, so only the year tells this apart from a second
        // claim on the same day.
        OpenOn(game, "2027-03-14");

        Assert.True(Panel(game).IsOpen);
        Assert.Equal(E_Reward.has_reward, Proxy.RewardState(1));
        Collect(game);
        Assert.Equal(("1", "2027_3_14"), (Stored(PlayerManager.DAILY_REWARD_DAY), Stored(PlayerManager.DAILY_REWARD_TIME)));
    }

    [Fact]
    public void Seven_days_in_a_row_give_way_to_the_eighth_day_which_repeats_and_reports_Day9()
    {
        using var game = StartedOn("2026-05-01");
        var seventhHidden = new List<bool>();
        var eighthShown = new List<bool>();
        for (var day = 1; day <= 9; day++)
        {
            // StartedOn has already opened day 1; only the later days need a new date and a
            // restart.
            if (day > 1)
                OpenOn(game, new DateOnly(2026, 5, day).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            var panel = Panel(game);
            seventhHidden.Add(!panel.items[6].GameObject.ActiveSelf);
            eighthShown.Add(panel.reward_8.GameObject.ActiveSelf);
            Collect(game);
        }

        // The eighth and ninth claims both report Day9, Day8 is never reported, and the stored
        // streak stays at 7 while the days online go on to 9.
        Assert.Equal(["Day1", "Day2", "Day3", "Day4", "Day5", "Day6", "Day7", "Day9", "Day9"], Events(game));
        Assert.Equal("7", Stored(PlayerManager.DAILY_REWARD_DAY));
        Assert.Equal(9, MissionData.GetBalance(MissionData.Online));
        // the cells are set up as the panel is made: the change shows from the run after day 7
        Assert.Equal([false, false, false, false, false, false, false, true, true], seventhHidden);
        // The two cells swap: the eighth is shown in just those runs where the seventh is hidden.
        Assert.Equal(eighthShown, seventhHidden);
    }

    [Fact]
    public void The_eighth_day_is_claimable_the_day_after_a_full_week_and_pays_what_day_seven_pays()
    {
        using var game = StartedOn("2026-05-01", () => Seed("2026_4_30", "7"));
        var panel = Panel(game);

        Assert.Equal(E_Reward.has_reward, Proxy.RewardState(8));
        Assert.Equal(E_Reward.already_reward, Proxy.RewardState(7));
        Assert.True(panel.reward_8.cover!.ActiveSelf);
        // The list counts from zero, so index 6 is day seven's reward.
        Assert.Equal(panel.rewards[6], panel.reward_8.reward_num);
    }

    [Fact]
    public void A_reward_adds_its_seconds_and_two_more_to_the_boost_left()
    {
        using var game = StartedOn("2026-05-01");
        var panel = Panel(game);
        // 50 seconds left, 100 from the cell and 2 on top make 152. No frame runs in between, so
        // the sum can be compared exactly.
        SpeedX2Dialog.Extend(50);
        panel.items[0].SetInfo(100);

        panel.on_get_reward();

        Assert.Equal(152f, SpeedX2Dialog.RemainingSeconds());
        Assert.True(Utils.IsSpeedX2());
    }

    /// <summary>
    /// The rows with 2026_4_30, the day before the start, have a good date and a bad streak; the
    /// others pair a good streak of 3 with a time that cannot be read as a date.
    /// </summary>
    [Theory]
    [InlineData("yesterday", "3")]
    [InlineData("2_30", "3")]
    [InlineData("4_30_", "3")]
    [InlineData("2026_2_30", "3")]
    [InlineData("2026_4_30", "many")]
    [InlineData("2026_4_30", "99")]
    [InlineData("2026_4_30", "-2")]
    [InlineData("2026_13_1", "3")]
    [InlineData("+2026_4_30", "3")]
    public void A_stored_streak_that_makes_no_sense_starts_again_at_day_one(string time, string streak)
    {
        using var game = StartedOn("2026-05-01", () => Seed(time, streak));

        Assert.Equal(0, Proxy._last_reward_day);
        Assert.Equal(E_Reward.has_reward, Proxy.RewardState(1));
        Collect(game);
        Assert.Equal("1", Stored(PlayerManager.DAILY_REWARD_DAY));
    }

    /// <summary>
    /// The stored day is the eve of today in each row, with or without its year, so a streak of 3
    /// makes day 4 due.
    /// </summary>
    [Theory]
    [InlineData("2026-05-01", "2026_4_30")]
    [InlineData("2026-05-01", "4_30")]
    // month and day alone name the latest such day: New Year's Eve of the year before
    [InlineData("2027-01-01", "12_31")]
    [InlineData("2028-03-01", "2_29")]
    public void A_claim_yesterday_goes_on_in_either_stored_form(string today, string stored)
    {
        using var game = StartedOn(today, () => Seed(stored, "3"));

        Assert.Equal(3, Proxy._last_reward_day);
        Assert.Equal(E_Reward.has_reward, Proxy.RewardState(4));
        Collect(game);
        Assert.Equal("4", Stored(PlayerManager.DAILY_REWARD_DAY));
    }

    /// <summary>
    /// The proxy still reports a reward as due, so it is the panel that holds back during the
    /// tutorial.
    /// </summary>
    [Fact]
    public void During_the_tutorial_the_panel_stays_shut_though_a_reward_is_due()
    {
        using var game = new HomeFixture();

        Assert.Equal(E_Reward.has_reward, Proxy.HasRewardDay());
        Assert.False(Panel(game).RewardUI.ActiveSelf);
    }
}
