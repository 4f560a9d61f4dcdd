/*
 * Runs the game in a real window and compares what reaches the terminal with what the log file
 * keeps. Both tests first wait for a known line, so the start has got that far, then quit with
 * exit code 0 and only then read the outputs.
 */
using Window.Tests.Support;

namespace Window.Tests;

/// <summary>What a player's terminal shows, and what the log file in the data folder keeps.</summary>
public class LogWindowTests
{
    private const string NoDisplay = "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one";
    private const string NoAudio = "no audio server: tools/test.sh starts a silent one";

    [SkippableFact]
    public void A_normal_start_says_nothing_on_the_terminal_and_keeps_every_line_in_the_log_file()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        Skip.IfNot(Recording.ServerRuns, NoAudio);
        using var app = StrivoApp.Start(showcase: false, verbose: false);

        // The terminal must stay empty in this run, so the wait has to watch the log file.
        app.WaitForLogFileLine("changelanguageEnglish");
        Assert.Equal(0, app.Quit());

        Assert.Equal("", app.Log);
        // the rules' diagnostic lines word for word, each after the time it was written
        var lines = app.LogFileLines();
        // The space before the text and the match at the line's end let a time stand in front but
        // nothing follow.
        foreach (var expected in new[] { "scene Home loaded", "userlanguagenull", "changelanguageEnglish" })
            Assert.Contains(lines, l => l.EndsWith(" " + expected, StringComparison.Ordinal));
    }

    [SkippableFact]
    public void Verbose_shows_the_info_lines_on_the_terminal_too()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        using var app = StrivoApp.Start(showcase: false);

        app.WaitForLine("changelanguageEnglish");
        Assert.Equal(0, app.Quit());

        Assert.Contains("scene Home loaded", app.Log);
        Assert.Contains(app.LogFileLines(), l => l.EndsWith(" changelanguageEnglish", StringComparison.Ordinal));
    }
}
