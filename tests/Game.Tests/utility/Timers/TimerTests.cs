/*
 * Runs the package's timer in a headless host and checks what it shows on an image's fill and a
 * text label. NewTimer builds the timer with its bar and label in the fixture's world; a test then
 * starts it and moves time on, either with Advance or frame by frame through Watch, which records
 * every frame. Time passes only when a test advances the host, so the expected values can be
 * worked out from the seconds run.
 */
using Engine.Drawing;
using Engine.UI;
using Game.Tests.Utility.Support;
using PackageTimer = ZentrikEngine.Timer;

namespace Game.Tests.Utility.Timers;

public class TimerTests
{
    /// <summary>
    /// The two colours must differ, or the frame where the tint changes could not be found.
    /// </summary>
    private static readonly Color s_start = new(0, 1, 0);
    private static readonly Color s_end = new(1, 0, 0);

    private static (PackageTimer Timer, Image Bar, Text Label) NewTimer(PackageFixture package, float seconds, bool reverse)
    {
        var world = package.Host.World;
        var bar = world.CreateObject("bar").AddComponent<Image>();
        var label = world.CreateObject("label").AddComponent<Text>();
        var timer = PackageTimer.NewTimer(bar, seconds, label, reverse);
        timer.startsColor = s_start;
        timer.endsColor = s_end;
        return (timer, bar, label);
    }

    /// <summary>
    /// Takes one sample after each frame at 60 frames a second: 10.2 seconds make 612 samples,
    /// twelve of them past the end of a ten-second timer. The state before the first frame is not
    /// in the list.
    /// </summary>
    private static List<(double At, string Label, float Fill, Color Tint)> Watch(PackageFixture package, Image bar, Text label, double seconds)
    {
        var seen = new List<(double, string, float, Color)>();
        for (var i = 0; i < (int)Math.Round(seconds * 60); i++)
        {
            package.Host.RunFrames(1);
            seen.Add((package.Host.Time.Time, label.Content, bar.FillAmount, bar.Color));
        }
        return seen;
    }

    [Fact]
    public void A_ten_second_timer_counts_up_fills_and_turns_to_its_end_colour_at_three_quarters()
    {
        using var package = new PackageFixture();
        var (timer, bar, label) = NewTimer(package, 10, reverse: false);
        Assert.Equal("Timer", timer.GameObject.Name);
        Assert.Equal(("0", 0f, ImageType.Filled), (label.Content, bar.FillAmount, bar.Type));
        // The fixture has already run a frame, so the clock does not stand at zero here.
        var started = package.Host.Time.Time;
        timer.StartTimer();
        var seen = Watch(package, bar, label, 10.2);
        var labels = seen.Select(s => s.Label).Distinct().ToArray();
        Assert.Equal(["0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10"], labels);
        // Equal to its own sorted copy, so the fill never steps back.
        Assert.Equal(seen.Select(s => s.Fill).Order().ToList(), seen.Select(s => s.Fill).ToList());
        Assert.Equal(1f, seen[^1].Fill);
        var turned = seen.First(s => s.Tint == s_end).At - started;
        // Three quarters of 10 is 7.5 seconds; the range leaves room for about one frame of 1/60
        // second.
        Assert.InRange(turned, 7.49, 7.52);
        Assert.Equal(s_start, seen.First().Tint);
    }

    [Fact]
    public void A_reversed_timer_counts_down_to_zero_and_empties_then_calls_its_end()
    {
        using var package = new PackageFixture();
        var (timer, bar, label) = NewTimer(package, 10, reverse: true);
        var ends = 0;
        timer.onEnd = () => ends++;
        Assert.Equal(("10", 1f), (label.Content, bar.FillAmount));
        timer.StartTimer();
        var seen = Watch(package, bar, label, 10.2);
        // "10" is missing because the first sample comes a frame after the start, when about 9.98
        // seconds remain and are cut to 9.
        Assert.Equal(["9", "8", "7", "6", "5", "4", "3", "2", "1", "0"], seen.Select(s => s.Label).Distinct().ToArray());
        Assert.Equal(0f, seen[^1].Fill);
        // Still one after the extra frames: the end is reported once, not on every frame after it.
        Assert.Equal(1, ends);
        Assert.Equal(0f, timer.RemainingTime);
    }

    [Fact]
    public void A_paused_timer_freezes_its_bar_and_label_and_goes_on_from_there()
    {
        using var package = new PackageFixture();
        var (timer, bar, label) = NewTimer(package, 4, reverse: false);
        timer.StartTimer();
        package.Host.Advance(1.5);
        timer.PauseTimer();
        var (fill, shown) = (bar.FillAmount, label.Content);
        package.Host.Advance(3);
        Assert.Equal((fill, shown), (bar.FillAmount, label.Content));
        timer.ResumeTimer();
        package.Host.Advance(1);
        // 1.5 and 1 second of running make 2.5 of 4, or 0.625. Had the three paused seconds
        // counted, the bar would be full.
        Assert.InRange(bar.FillAmount, 0.6f, 0.65f);
    }

    [Fact]
    public void A_progress_bar_shows_percent_and_a_restart_begins_again_from_the_start()
    {
        using var package = new PackageFixture();
        var (timer, bar, label) = NewTimer(package, 2, reverse: false);
        timer.type = ZentrikEngine.TimerType.ProgressBar;
        timer.StartTimer();
        package.Host.Advance(1.01);
        // 1.01 of 2 seconds is 50.5 percent, shown without its fraction.
        Assert.Equal("50%", label.Content);
        timer.RestartTimer();
        // No frame has run since the restart, so the call itself must empty the bar.
        Assert.Equal(0f, bar.FillAmount);
        package.Host.Advance(2.1);
        Assert.Equal("100%", label.Content);
        timer.StopTimer();
        timer.ResetTimer(6);
        // After a reset the label is a plain "0" without a percent sign, even for a progress bar.
        Assert.Equal((0f, "0"), (bar.FillAmount, label.Content));
    }

    [Fact]
    public void A_timer_started_on_awake_with_auto_restart_runs_again_after_each_end()
    {
        using var package = new PackageFixture();
        var world = package.Host.World;
        var bar = world.CreateObject("bar").AddComponent<Image>();
        var ends = 0;
        // The batch holds the timer's awakening back until EndBatch, so that startOnAwake and the
        // other fields are set by then; nothing here calls StartTimer. The label is left unset, so
        // the timer also has to run with a bar alone.
        world.BeginBatch();
        var timer = world.CreateObject("auto").AddComponent<PackageTimer>();
        timer.progressBar = bar;
        timer.maxValue = 1;
        timer.startOnAwake = true;
        timer.autoRestart = true;
        timer.onEnd = () => ends++;
        world.EndBatch();
        package.Host.Advance(3.5);
        // One-second runs end at about 1, 2 and 3 seconds; the fourth is half done at 3.5.
        Assert.Equal(3, ends);
    }
}
