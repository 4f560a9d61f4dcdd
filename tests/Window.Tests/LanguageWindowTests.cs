/*
 * Starts the game in one language per case, takes a shot of the home screen and one of the "no
 * place left" toast, and reads their pixels. Near-white pixels inside a label's box show that the
 * text was drawn; the areas beside it must match a reference picture, which shows that it did not
 * spill over. The reference for the home screen is an English shot, taken once and shared by the
 * cases.
 */
using Window.Tests.Support;
using Xunit.Abstractions;
using ZentrikEngine.Localization;

namespace Window.Tests;

/// <summary>
/// The home screen started with --lang in scripts that need shaping or their own fonts: its labels
/// are drawn with real glyphs and stay inside their buttons. The screenshots are kept in
/// screenshots/ beside the test output to look at.
/// </summary>
public class LanguageWindowTests(ITestOutputHelper output)
{
    private const string NoDisplay = "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one";

    private static readonly (int X, int Y) s_buy = (270, 873);
    private static readonly (int X, int Y) s_grass = (270, 640);
    /// <summary>
    /// A point on the board whose colour tells that the home screen has been drawn; WaitForBoard
    /// polls it.
    /// </summary>
    private static readonly (int X, int Y) s_matEdge = (169, 400);
    private const uint MatEdgeColour = 0xE6F1E7;

    // window pixels at the design size: the buy button's title box and the earning pill's label box
    private static readonly Region s_buyTitle = new(234, 844, 130, 30);
    /// <summary>
    /// The check areas lie just clear of the text boxes: the runner's ends at x 230 and the title's
    /// begins at 234, while the title's ends at 364 and the grass area begins at 384.
    /// </summary>
    private static readonly Region s_buyRunner = new(164, 838, 66, 44);
    private static readonly Region s_besideBuy = new(384, 835, 60, 76);
    private static readonly Region s_earningLabel = new(224, 136, 120, 34);
    private static readonly Region s_earningCoin = new(190, 138, 32, 30);
    private static readonly Region s_besideEarning = new(356, 130, 60, 46);
    private static readonly Region s_toast = new(60, 674, 420, 42);
    private static readonly Region s_besideToast = new(0, 674, 40, 42);

    /// <summary>
    /// Made at the first use of Value, which comes after the skips, so skipped cases start no game
    /// for it. A failure while making it is kept too and thrown again in each later case.
    /// </summary>
    private static readonly Lazy<Picture> s_english = new(() => HomeShot(null, "English"));

    private static string Folder => Path.Combine(AppContext.BaseDirectory, "screenshots");

    [SkippableTheory]
    [InlineData(Language.Arabic)]
    [InlineData(Language.Hindi)]
    [InlineData(Language.Thai)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Russian)]
    public void The_home_screen_draws_its_labels_in_the_language_inside_their_widgets(Language language)
    {
        Skip.IfNot(LocaleResources.Has(language), $"no {language} table yet: nothing to draw in {language}");
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var english = s_english.Value;

        string log;
        Picture home, toast;
        using (var app = StrivoApp.Start(["--lang", language.ToString()], showcase: false))
        {
            home = WaitForBoard(app, $"{language}-home");
            // four buys fill the board; the fifth says there is no place left
            for (var i = 0; i < 5; i++)
                Pointer.Click(app.WindowId, s_buy);
            Pointer.Rest(app.WindowId, s_grass);
            // Gives the toast time to appear before the capture.
            Tools.Xdo("sleep", "0.5");
            toast = Tools.Capture(app.WindowId, Path.Combine(Folder, $"{language}-toast.png"));
            Assert.Equal(0, app.Quit());
            log = app.Log;
        }
        output.WriteLine($"screenshots in {Folder}");

        // Letters drawn as missing-glyph boxes could still be white enough to pass the ink checks,
        // so the log is searched for the font complaint as well.
        Assert.DoesNotContain("no installed font has", log);
        AssertInk(home, s_buyTitle, "the buy button's title");
        AssertInk(home, s_earningLabel, "the earning label");
        AssertInk(toast, s_toast, "the toast");
        // a text that spills out of its box covers what lies beside it
        AssertAlike(home, english, s_buyRunner, "the runner on the buy button");
        AssertAlike(home, english, s_besideBuy, "the grass beside the buy button");
        AssertAlike(home, english, s_earningCoin, "the coin of the earning pill");
        // the crowd in the stands moves between two pictures: there only white letters count
        AssertNoNewInk(home, english, s_besideEarning, "the stadium beside the earning pill");
        // The toast is compared with the same language's shot from before the buys, so only what
        // appeared since can count as spilled text.
        AssertNoNewInk(toast, home, s_besideToast, "the stadium beside the toast");
    }

    /// <summary>
    /// Needs no display, unlike the cases above, because the refusal comes before a window is
    /// opened.
    /// </summary>
    [Fact]
    public void A_language_name_the_game_does_not_know_is_refused_before_any_window_opens()
    {
        using var app = StrivoApp.Start(["--lang", "Klingon"], showcase: false, waitForWindow: false);

        Assert.Equal(2, app.WaitForExit());
        Assert.Contains("'Klingon' is not a language", app.Log);
    }

    private static Picture HomeShot(string? language, string name)
    {
        using var app = StrivoApp.Start(language == null ? [] : ["--lang", language], showcase: false);
        var shot = WaitForBoard(app, name + "-home");
        app.Quit();
        return shot;
    }

    private static Picture WaitForBoard(StrivoApp app, string name)
    {
        app.WaitForLine("scene Home loaded");
        Pointer.Rest(app.WindowId, s_grass);
        // Has to exist before the first capture is written into it.
        Directory.CreateDirectory(Folder);
        for (var attempt = 0; ; attempt++)
        {
            var shot = Tools.Capture(app.WindowId, Path.Combine(Folder, name + ".png"));
            // The log line alone is not enough: the scene can be loaded before its picture reaches
            // the window, so the pixel decides.
            if (shot.Is(s_matEdge.X, s_matEdge.Y, MatEdgeColour, 40))
                return shot;
            // Ten attempts for each second of patience, with 0.1 s between them; the captures take
            // time too, so the real limit is somewhat longer. Each attempt overwrites the same
            // file, which leaves the last one to look at after a failure.
            Assert.True(attempt < Tools.Patience.TotalSeconds * 10, $"the board never showed: {shot.Describe(s_matEdge.X, s_matEdge.Y)}");
            Tools.Xdo("sleep", "0.1");
        }
    }

    /// <summary>The label's white letters are there: enough near-white pixels in its box.</summary>
    private void AssertInk(Picture shot, Region box, string what)
    {
        var ink = 0;
        for (var y = box.Y; y < box.Y + box.Height; y++)
            for (var x = box.X; x < box.X + box.Width; x++)
            {
                var (r, g, b) = shot[x, y];
                if (r > 225 && g > 225 && b > 225)
                    ink++;
            }
        output.WriteLine($"{what}: {ink} letter pixels in {box}");
        // Forty pixels is a low bar, about 1% of the 130 by 30 title box: it catches a label that
        // is missing, not one that is partly drawn.
        Assert.True(ink >= 40, $"{what}: only {ink} letter pixels in {box}");
    }

    private void AssertNoNewInk(Picture a, Picture b, Region region, string what)
    {
        var added = 0;
        // Counts one direction only, pixels white in a but not in b. Crowd movement between other
        // colours is ignored, and so is white that has gone.
        for (var y = region.Y; y < region.Y + region.Height; y++)
            for (var x = region.X; x < region.X + region.Width; x++)
                if (IsInk(a[x, y]) && !IsInk(b[x, y]))
                    added++;
        var share = added / (double)(region.Width * region.Height);
        output.WriteLine($"{what}: {share:P1} of {region} turned to letter white");
        // The 1% leaves room for stray white in the crowd: the 60 by 46 area beside the earning
        // pill has 2760 pixels, so 27 may turn white and 28 fail.
        Assert.True(share <= 0.01, $"{what}: {share:P1} of {region} turned to letter white, so a label spilled over it");
    }

    private static bool IsInk((int R, int G, int B) c) => c.R > 225 && c.G > 225 && c.B > 225;

    /// <summary>
    /// Stricter than AssertNoNewInk, as a change to any colour may count, so it suits only areas
    /// that stand still between the two shots.
    /// </summary>
    private void AssertAlike(Picture a, Picture b, Region region, string what)
    {
        var changed = region.Changed(a, b);
        output.WriteLine($"{what}: {changed:P1} of {region} changed");
        Assert.True(changed <= 0.01, $"{what}: {changed:P1} of {region} changed, so a label spilled over it");
    }
}
