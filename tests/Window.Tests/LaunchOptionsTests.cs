/*
 * Checks that parsing a command line gives a pair in which one side is null: options without an
 * error for a good line, an error without options for a bad one.
 */
using Strivo;

namespace Window.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Every_option_is_read_with_its_value()
    {
        var (o, error) = LaunchOptions.Parse(["--data-dir", "/tmp/d", "--lang", "ChineseTW", "--screenshot", "a.png", "--after", "2.5"]);
        Assert.Null(error);
        // Compared as a whole, so an option that was not given but got changed fails the test too.
        Assert.Equal(new LaunchOptions { DataDir = "/tmp/d", Language = "ChineseTW", ScreenshotPath = "a.png", ScreenshotAfter = 2.5 }, o);
    }

    [Fact]
    public void No_ads_starts_the_stand_in_with_no_fill()
    {
        // The fill rate is 0 with the switch and 1 without it, so both sides are checked.
        Assert.Equal(0, LaunchOptions.Parse(["--no-ads"]).Options!.Ads.FillRate);
        Assert.Equal(1, LaunchOptions.Parse([]).Options!.Ads.FillRate);
    }

    [Theory]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--lang --help", "--lang needs a value")]
    [InlineData("--after 2", "--after goes with --screenshot")]
    [InlineData("--screenshot a.png --after soon", "--after needs a number")]
    [InlineData("--screenshot a.png --after -1", "--after needs a number")]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    public void A_wrong_command_line_is_refused_with_what_was_wrong(string args, string message)
    {
        // Splitting at spaces turns "--lang --help" into two arguments, and the second must not be
        // taken as the language.
        var (o, error) = LaunchOptions.Parse(args.Split(' '));
        Assert.Null(o);
        // Only the beginning is fixed, so a message may go on with details.
        Assert.StartsWith(message, error);
    }

    [Fact]
    public void Help_is_asked_for_and_the_usage_names_every_option()
    {
        Assert.True(LaunchOptions.Parse(["--help"]).Options!.Help);
        foreach (var option in new[] { "--data-dir", "--lang", "--screenshot", "--after", "--export", "--import", "--no-ads", "--help" })
            Assert.Contains(option, LaunchOptions.Usage);
    }
}
