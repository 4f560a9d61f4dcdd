/*
 * Tests HourlyEarnings by itself, through Add, Encode, Decode and PerSecond, and then CareerRecord
 * and its statistics page inside a whole game. PerSecond counts backwards: 0 is the newest hour
 * and 1 the hour before it. The game tests move time in two ways: Host.Advance plays on for some
 * seconds, while Clock.Advance lets hours or days pass at once. CareerRecord is static, so a test
 * restarts the game to see that its values were stored and read back.
 */
using Game.Tests.Support;
using Quobel.Plus;
using Quobel.Strivo;

namespace Game.Tests.Career;

/// <summary>
/// The career's record: counts that follow play, an hourly record of the earning that stays the
/// same size however long the game is played, and the day each runner level was first reached.
/// </summary>
public sealed class CareerTests
{
    [Fact]
    public void The_hourly_record_stays_bounded_over_a_year_and_keeps_only_the_last_seven_days()
    {
        var record = new HourlyEarnings();
        var at = new DateTime(2026, 1, 1);
        var longest = 0;
        for (var hour = 0; hour < 365 * 24; hour++)
        {
            // The second argument is the earning per second and the third the seconds it lasted.
            // With the hour's own index as the rate, each hour can be told from the others when
            // read back.
            record.Add(at.AddHours(hour).AddMinutes(30), hour, 60);
            // 97 is four days and one hour, so each sample falls one hour later in the day than
            // the last.
            if (hour % 97 == 0)
                longest = Math.Max(longest, record.Encode().Length);
        }
        var text = record.Encode();
        Assert.True(text.Length <= longest + 200, $"the record grew to {text.Length} characters");
        var back = HourlyEarnings.Decode(text);
        var newest = 365 * 24 - 1;
        Assert.Equal(newest, back.PerSecond(0), 3);
        // The newest index is 8759, and the oldest hour kept lies Hours - 1 steps before it. One
        // step further reads 0 and does not throw.
        Assert.Equal(newest - HourlyEarnings.Hours + 1, back.PerSecond(HourlyEarnings.Hours - 1), 3);
        Assert.Equal(0, back.PerSecond(HourlyEarnings.Hours));
    }

    [Fact]
    public void The_autoplayer_s_year_keeps_the_stored_record_the_same_size()
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        game.Home.OnBuyClick();
        game.Host.Advance(2);
        int? size = null;
        for (var day = 0; day < 365; day += 9)
        {
            // Nine days is more than the seven the record holds, so no hour from before the jump
            // is still in the window. The loop makes 41 such jumps.
            game.Clock.Advance(TimeSpan.FromDays(9));
            // One second past the writing interval, so that the stored text is up to date before
            // its length is taken.
            game.Host.Advance(CareerClock.WriteEvery + 1);
            var length = CPlayerPrefs.GetString(CareerRecord.HourlyKey, "").Length;
            // The first pass sets the size that the later ones are held to, within 400 characters.
            // The lower bound of 1 also fails the test if nothing was stored under the key.
            size ??= length;
            Assert.InRange(length, 1, size.Value + 400);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("h1;-5;")]
    [InlineData("h1;100;1:2,3")]
    [InlineData("garbage;;;")]
    [InlineData("h2;100;x")]
    public void A_record_of_nonsense_reads_as_empty(string text)
    {
        // Decode answers nonsense with an empty record and no exception; NewestHour is then -1.
        var record = HourlyEarnings.Decode(text);
        Assert.Equal(0, record.PerSecond(0));
        Assert.Equal(-1, record.NewestHour);
    }

    [Fact]
    public void A_nonsense_hour_in_a_record_is_left_empty_and_the_rest_is_kept()
    {
        var record = new HourlyEarnings();
        var at = new DateTime(2026, 3, 1, 10, 0, 0);
        record.Add(at, 50, 100);
        record.Add(at.AddHours(1), 80, 100);
        // An hour is stored as amount:seconds, so 50 a second for 100 seconds is 5000:100. If that
        // text were not found, the earlier hour would still read 50 and the last check would fail.
        var text = record.Encode().Replace("5000:100", "NaN:-3");
        var back = HourlyEarnings.Decode(text);
        Assert.Equal(80, back.PerSecond(0), 3);
        Assert.Equal(0, back.PerSecond(1));
    }

    [Fact]
    public void The_statistics_page_counts_laps_merges_and_purchases_live_and_dates_a_new_level()
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        var stats = StatsInfo.instance;
        game.Home.OnBuyClick();
        game.Home.OnBuyClick();
        game.Host.Advance(1);
        // Drags one bought runner onto the other, which merges them and reaches level 2 for the
        // first time.
        game.DragPlace(0, 1);
        game.Host.Advance(2);
        while (game.RevealOpen)
            game.CloseReveal();
        game.Home.ShowCareerDialog();
        game.Host.Advance(0.5);
        Assert.Equal("2", stats.bought.Content);
        // and it follows what happens while it is open
        game.Home.OnBuyClick();
        // The open page reads the counts again only every RefreshEvery seconds, so the third
        // purchase shows after that wait.
        game.Host.Advance(StatsInfo.RefreshEvery + 0.1);

        Assert.Equal("3", stats.bought.Content);
        Assert.Equal("1", stats.merges.Content);
        Assert.True(CareerRecord.Levels.TryGet(2, out var day));
        Assert.Equal(DateOnly.FromDateTime(game.Clock.LocalNow), day);
        // The date is written in the culture of the game's language, not in that of the machine.
        Assert.Contains(day.ToString("d", NumberAbbreviation.LanguageCulture()), stats.bestTxt.Content);

        // The days that pass make a difference: a level dated again on loading would get a later
        // day than the one kept.
        game.Clock.Advance(TimeSpan.FromDays(3));
        game.Restart(HomeFixture.GuideDone);
        Assert.Equal(1, CareerRecord.Merges);
        Assert.Equal(3, CareerRecord.Bought);
        Assert.True(CareerRecord.Levels.TryGet(2, out var kept));
        Assert.Equal(day, kept);
    }

    [Fact]
    public void The_charts_follow_the_notation_and_the_language()
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        CareerRecord.Hourly.Add(game.Clock.LocalNow, 1_234_567, 600);
        game.Home.ShowCareerDialog();
        game.Host.Advance(0.5);
        var chart = StatsInfo.instance.earningChart!;
        Assert.Equal("1.2M/s", chart.top.Content);
        PlayerOptions.Notation = NumberNotation.Scientific;
        // No frame runs between the change and this check, so the label must follow the option
        // within the setter. The change of language below is held to the same.
        Assert.Equal("1.23e6/s", chart.top.Content);
        Assert.True(ZentrikEngine.Localization.QelLocalization.ChangeLanguage(ZentrikEngine.Localization.Language.German));
        var german = System.Globalization.CultureInfo.GetCultureInfo("de-DE").DateTimeFormat;
        // The last label on the chart is today's.
        Assert.Equal(german.GetAbbreviatedDayName(game.Clock.LocalNow.DayOfWeek), chart.days[^1].Content);
    }

    [Fact]
    public void Time_in_the_window_and_away_are_both_counted()
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        game.Home.OnBuyClick();
        game.Host.Advance(90);
        // two hours pass between the close and the next start
        game.Restart(() => game.Clock.Advance(TimeSpan.FromHours(2)));
        game.Host.Advance(2);
        Assert.InRange(CareerRecord.PlayedSeconds, 89, 91);
        // Two hours are 7200 seconds, with ten allowed either way.
        Assert.InRange(CareerRecord.AwaySeconds, 7190, 7210);
    }
}
