/*
 * Exercises the reminder schedule through a HomeFixture. Pausing or quitting the host fills
 * LocalNotifications.Service, advancing the fixture's clock makes entries due, and Tick hands the
 * due ones over, where Shown records them. The clock alone delivers nothing, so each advance here
 * is followed by a Tick before the result is read. The later tests put damaged bytes or a
 * directory at the schedule's path to check reading and writing under failure.
 */
using Engine.Diagnostics;
using Game.Tests.Support;
using Game.Tests.Utility.Support;
using Quobel.Plus;
using ZentrikEngine.Localization;

namespace Game.Tests.Services;

/// <summary>
/// The eight reminders: scheduled when the game goes to the background or quits, each once,
/// delivered in time order by the timer while it stays there, and cancelled when it comes back or
/// starts again. The schedule's file may be anything: it never stops the game.
/// </summary>
public sealed class ReminderTests
{
    // in scheduling order: the delay and the text's key
    private static readonly (int Delay, string Key)[] s_schedule =
    [
        (259200, "Notice03"), (604800, "Notice04"), (4500, "Notice01"), (86400, "Notice02"),
        (150000, "Notice03"), (300000, "Notice04"), (40000, "Notice01"), (20000, "Notice02"),
    ];

    /// <summary>
    /// Looked up afresh at each use, so after a Restart the tests see the service in place then.
    /// </summary>
    private static LocalNotifications Service => LocalNotifications.Service!;

    private static string Text(string key) => QelLocalization.GetValueOf(key)!;

    [Fact]
    public void Going_to_the_background_schedules_the_eight_in_order_with_their_delays_and_texts()
    {
        using var game = new HomeFixture();
        // Read before the pause, so DueAt minus now gives the bare delay, 259200 for the first
        // entry.
        var now = Service.Now();

        game.Host.SetPaused(true);

        var pending = Service.Pending;
        Assert.Equal(s_schedule.Select(s => (s.Delay, Text(s.Key))), pending.Select(r => ((int)(r.DueAt - now), r.Text)));
        Assert.All(pending, r => Assert.Equal(Text("NoticeTitle"), r.Title));
        Assert.True(game.Reminders.Running);
        // Eight reminders and one line more. Lines starting with '#' carry no reminder, as the
        // cancelling test shows.
        Assert.Equal(9, File.ReadAllLines(Service.FilePath!).Length);
    }

    [Fact]
    public void Left_in_the_background_the_reminders_arrive_in_time_order_each_at_its_time()
    {
        using var game = new HomeFixture();
        game.Host.SetPaused(true);
        var elapsed = 0;

        // Each round stops one second short, ticks, then moves the last second. The first advances
        // 4499 and 1, the second 20000 - 1 - 4500 = 15499 and 1. A reminder that came early would
        // already be counted in before and fail the check.
        foreach (var (delay, key) in s_schedule.OrderBy(s => s.Delay))
        {
            game.Clock.AdvanceSeconds(delay - 1 - elapsed);
            game.Reminders.Tick();
            var before = game.Reminders.Shown.Count;
            game.Clock.AdvanceSeconds(1);
            game.Reminders.Tick();
            elapsed = delay;

            Assert.Equal(before + 1, game.Reminders.Shown.Count);
            Assert.Equal((Text("NoticeTitle"), Text(key)), game.Reminders.Shown[^1]);
        }
        Assert.Empty(Service.Pending);
        Assert.False(game.Reminders.Running);
    }

    [Fact]
    public void Several_due_at_once_after_a_long_sleep_arrive_earliest_first()
    {
        using var game = new HomeFixture();
        game.Host.SetPaused(true);

        // 100000 seconds pass the delays 4500, 20000, 40000 and 86400, which leaves 150000,
        // 259200, 300000 and 604800 pending.
        game.Clock.AdvanceSeconds(100000);
        game.Reminders.Tick();

        Assert.Equal(["Notice01", "Notice02", "Notice01", "Notice02"], game.Reminders.Shown.Select(s => KeyOf(s.Body)));
        Assert.Equal(4, Service.Pending.Count);
    }

    [Fact]
    public void A_pause_and_then_a_quit_leave_each_reminder_once()
    {
        using var game = new HomeFixture();
        game.Host.SetPaused(true);
        game.Clock.AdvanceSeconds(60);
        var quitAt = Service.Now();

        game.Host.Quit();

        // Due times count from the quit, not from the pause 60 seconds earlier, so the second
        // scheduling replaces the first instead of adding to it.
        Assert.Equal(s_schedule.Select(s => quitAt + s.Delay), Service.Pending.Select(r => r.DueAt));
        Assert.Equal(9, File.ReadAllLines(Service.FilePath!).Length);
    }

    [Fact]
    public void Coming_back_or_starting_again_cancels_every_pending_reminder()
    {
        using var game = new HomeFixture();
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);

        Assert.Empty(Service.Pending);
        Assert.False(game.Reminders.Running);

        game.Restart();

        Assert.Empty(Service.Pending);
        Assert.DoesNotContain(File.ReadAllLines(Service.FilePath!), l => !l.StartsWith('#'));
        // Longer than the longest delay, 604800, so a reminder that had survived would show here.
        game.Clock.AdvanceSeconds(700000);
        game.Reminders.Tick();
        Assert.Empty(game.Reminders.Shown);
    }

    [Fact]
    public void A_desktop_without_a_notification_service_is_no_error()
    {
        using var game = new HomeFixture();
        using var log = new LogCapture();
        game.Reminders.Answers = false;
        game.Host.SetPaused(true);

        game.Clock.AdvanceSeconds(700000);
        game.Reminders.Tick();

        // Undelivered reminders leave the schedule too; they are not kept for another try.
        Assert.Empty(Service.Pending);
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void The_texts_are_those_of_the_language_of_the_runs_first_scheduling()
    {
        using var game = new HomeFixture();
        game.Host.SetPaused(true);
        // Kept before the language changes, because Text would look the key up in the new language
        // afterwards.
        var english = Service.Pending[0].Text;
        game.Host.SetPaused(false);

        QelLocalization.ChangeLanguage(Language.German);
        game.Host.SetPaused(true);

        Assert.Equal(english, Service.Pending[0].Text);
    }

    /// <summary>
    /// A line is a due time, a title and a text, split by tabs. The cases break the field count,
    /// the number (negative, too large for 64 bits, exponent form), the escapes (unknown, or cut
    /// off by the line's end) and the size, one byte past the limit.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles() => new()
    {
        { "binary", [0xFF, 0xFE, 0x00, 0x01, 0x0A, 0x80, 0x09, 0x0A] },
        { "fields", "x\ty\tz\n1800000000\tonly two\n1800000000\tT\t\n"u8.ToArray() },
        { "numbers", "-5\tT\tx\n99999999999999999999\tT\tx\n1e9\tT\tx\n"u8.ToArray() },
        { "escapes", "1800000000\tT\tbad \\q escape\n1800000000\tT\tends in \\\n"u8.ToArray() },
        { "huge", new byte[ReminderFile.MaxBytes + 1] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_schedule_file_is_read_for_what_still_makes_sense_and_the_game_starts(string what, byte[] content)
    {
        using var game = new HomeFixture();
        var path = Service.FilePath!;
        // Despite its name this line is expected to be dropped: the bare tab in its text makes a
        // fourth field. A tab in a text has to be written as an escape, as in the line for
        // 1800000001.
        var good = "1800000000\tTitle\tA reminder\tthat is fine\n"u8.ToArray();
        // The newline after the content ends an unfinished last line, so that it cannot swallow
        // the valid one.
        File.WriteAllBytes(path, [.. content, .. "\n"u8.ToArray(), .. "1800000001\tTitle\tStill\\tfine\n"u8.ToArray(), .. good]);

        var (reminders, damaged) = ReminderFile.Read(path);

        if (what == "huge")
            Assert.Empty(reminders);
        else
            Assert.Equal([new Reminder(1800000001, "Title", "Still\tfine")], reminders);
        Assert.True(damaged > 0);
        game.Restart();
        Assert.Empty(Service.Pending);
    }

    [Fact]
    public void A_schedule_that_cannot_be_written_still_goes_out_while_the_game_runs()
    {
        using var game = new HomeFixture();
        var path = Service.FilePath!;
        File.Delete(path);
        // A directory at the file's path makes writing fail whatever rights the user has.
        Directory.CreateDirectory(path);

        game.Host.SetPaused(true);
        // Exactly the shortest delay, so one reminder is due.
        game.Clock.AdvanceSeconds(4500);
        game.Reminders.Tick();

        Assert.Equal(Text("Notice01"), Assert.Single(game.Reminders.Shown).Body);
    }

    /// <summary>
    /// Keys repeat in the schedule, but equal keys give equal texts, so the first match is enough.
    /// </summary>
    private static string KeyOf(string text) => s_schedule.First(s => Text(s.Key) == text).Key;
}
