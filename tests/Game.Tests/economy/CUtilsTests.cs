/*
 * Checks the action timers of CUtils against a clock the tests set and advance by hand.
 * SetActionTime saves a stamp through CPlayerPrefs, GetActionDeltaTime measures from it, and
 * IsActionAvailable compares that delta with a wait. Asking about an action can itself write a
 * stamp, so the order of calls matters. The scene counter at the end uses the same store.
 */
using Quobel.Strivo;

namespace Game.Tests.Economy;

public sealed class CUtilsTests : IDisposable
{
    private readonly StoreFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Time_is_seconds_since_1970_on_the_local_wall_clock()
    {
        // Five hours ahead of universal time, and still no conversion.
        _fixture.Clock.UtcOffset = TimeSpan.FromHours(5);
        _fixture.Clock.Set(new DateTime(1970, 1, 2, 0, 0, 30, 500, DateTimeKind.Local));

        // One day of 86400 seconds plus 30.5 gives 86430.5. Converting to universal time would
        // take off five hours, or 18000 seconds.
        Assert.Equal(86430.5, CUtils.GetCurrentTime());
        Assert.Equal(86430.5 / 86400, CUtils.GetCurrentTimeInDays(), 12);
        Assert.Equal(86430500, CUtils.GetCurrentTimeInMills());
    }

    [Fact]
    public void Nothing_is_stamped_on_a_fresh_install()
    {
        Assert.Equal(0, CUtils.GetActionTime("speed_x2"));
        // A missing stamp gives a delta of 0, not the whole time since 1970, and asking writes
        // nothing.
        Assert.Equal(0, CUtils.GetActionDeltaTime("offline_earning"));
        Assert.Equal(0, _fixture.Store.Count);
    }

    [Fact]
    public void Stamps_are_plain_full_digit_text_under_the_action_name()
    {
        _fixture.Clock.Set(new DateTime(2024, 3, 5, 14, 30, 9, 123, DateTimeKind.Local));
        CUtils.SetActionTime("offline_earning");
        CPlayerPrefs.Save();
        _fixture.Reopen();

        // The key is the action's name followed by "_time", and the text keeps the milliseconds.
        Assert.Equal("1709649009.123", _fixture.Store.GetString("offline_earning_time"));
        Assert.Equal(CUtils.GetCurrentTime(), CUtils.GetActionTime("offline_earning"));
    }

    [Theory]
    [InlineData(90, true)]
    [InlineData(91, false)]
    public void Delta_counts_from_the_stamp_in_whole_seconds(int wait, bool available)
    {
        CUtils.SetActionTime("offline_earning");
        _fixture.Clock.AdvanceSeconds(90.5);

        // Compared to six places because subtracting two large doubles leaves a tiny rounding
        // error.
        Assert.Equal(90.5, CUtils.GetActionDeltaTime("offline_earning"), 6);
        Assert.Equal(available, CUtils.IsActionAvailable("offline_earning", wait, availableFirstTime: false));
    }

    [Fact]
    public void Fractions_below_a_second_do_not_count()
    {
        CUtils.SetActionTime("a");
        _fixture.Clock.AdvanceSeconds(59.9);

        // The 59.9 seconds are cut to 59, not rounded to 60, so a wait of 60 is not over while one
        // of 59 is.
        Assert.False(CUtils.IsActionAvailable("a", 60, false));
        Assert.True(CUtils.IsActionAvailable("a", 59, false));
    }

    [Fact]
    public void A_stamp_ahead_of_the_clock_gives_a_negative_delta()
    {
        CUtils.SetActionTime("offline_earning", CUtils.GetCurrentTime() + 120);

        Assert.Equal(-120, CUtils.GetActionDeltaTime("offline_earning"), 6);
        // A delta of -120 is below even a wait of 0, and availableFirstTime does not help because
        // a stamp exists.
        Assert.False(CUtils.IsActionAvailable("offline_earning", 0, true));
    }

    [Fact]
    public void An_action_never_stamped_waits_its_time_from_the_first_ask()
    {
        Assert.False(CUtils.IsActionAvailable("gift", 30, availableFirstTime: false));
        // The refused first ask stamped the current time, so the wait runs from there: 29 seconds
        // are too few, and exactly 30 are enough.
        Assert.Equal(CUtils.GetCurrentTime(), CUtils.GetActionTime("gift"));

        _fixture.Clock.AdvanceSeconds(29);
        Assert.False(CUtils.IsActionAvailable("gift", 30, false));
        _fixture.Clock.AdvanceSeconds(1);
        Assert.True(CUtils.IsActionAvailable("gift", 30, false));
    }

    [Fact]
    public void An_action_available_the_first_time_is_not_stamped()
    {
        Assert.True(CUtils.IsActionAvailable("gift", 30, availableFirstTime: true));
        // With no stamp left behind, the wait does not start from this ask.
        Assert.False(_fixture.Store.HasKey("gift_time"));
    }

    [Fact]
    public void Scene_entries_count_across_runs()
    {
        int[] counts = new int[3];
        for (var run = 0; run < 3; run++)
        {
            // Each pass stands for a new run of the game: reopening makes the count come from the
            // file that the previous pass saved.
            _fixture.Reopen();
            counts[run] = CUtils.IncreaseNumofEnterScene("Home");
            CPlayerPrefs.Save();
        }

        Assert.Equal(new[] { 1, 2, 3 }, counts);
        _fixture.Reopen();
        // The count is enciphered like other ints, under a prefix joined to the scene's name.
        Assert.Equal("3", IndependentCipher.Decrypt("numof_enter_scene_Home", _fixture.Store.GetString("numof_enter_scene_Home")));
        Assert.Equal(0, CPlayerPrefs.GetInt("numof_enter_scene_Other"));
    }
}
