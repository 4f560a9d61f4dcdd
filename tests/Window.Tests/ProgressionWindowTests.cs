using Quobel.Strivo;
using Window.Tests.Support;
using static Window.Tests.Support.HomeScreen;
using Xunit.Abstractions;
using ZentrikEngine.Localization;

namespace Window.Tests;

/// <summary>
/// A new player's first minutes in a real window with real input: the tutorial's four steps, the
/// reveal of the first level-2 runner, and a level-up bonus claimed into a new place and slot. The
/// screenshots are kept in screenshots/ beside the test output to look at.
/// </summary>
public class ProgressionWindowTests(ITestOutputHelper output)
{
    private readonly HomeScreen _screen = new(output);

    private const string NoDisplay = "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one";

    private static readonly (int X, int Y) s_claim = (270, 675);
    private const uint MatEdgeColour = 0xE6F1E7;

    // the tutorial's card, beside its hand; the claim button's face, clear of its label
    private static readonly (int X, int Y) s_guideCard = (28, 226);
    private const uint CardColour = 0xF8FAFD;
    private static readonly (int X, int Y) s_claimFace = (176, 682);
    // the grass patch of the level-up popup's new place
    private static readonly (int X, int Y) s_parkField = (332, 515);
    // five places stand in three rows: the fifth alone in the last, under the middle
    private static readonly (int X, int Y) s_fifthMatEdge = (225, 568);
    private static readonly Region s_lamps = Region.Around(443, 420, 18);
    private static readonly Region s_cardFace = Region.Around(s_guideCard.X + 18, s_guideCard.Y, 16);
    // the level-up popup from its new place to its claim button
    private static readonly Region s_popupFace = new(160, 500, 190, 200);

    private static string Folder => Path.Combine(AppContext.BaseDirectory, "screenshots");

    public static TheoryData<Language> Languages => [Language.English, Language.Arabic, Language.Japanese];

    [SkippableTheory]
    [MemberData(nameof(Languages))]
    public void A_fresh_install_walks_through_the_four_steps_of_the_guide_and_it_stays_done(Language language)
    {
        Skip.IfNot(LocaleResources.Has(language), $"no {language} table yet");
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-guide-").FullName;
        try
        {
            using (var app = StrivoApp.Start(["--lang", language.ToString()], showcase: false, dataDir: dir))
            {
                var w = app.WindowId;
                _screen.WaitForBoard(app, $"{language}-guide-0");
                app.WaitForLine("guide step 1");
                var step1 = Settled(app, $"{language}-guide-1-buy");
                Assert.True(step1.Is(s_guideCard.X, s_guideCard.Y, CardColour, 16), "the first card: " + step1.Describe(s_guideCard.X, s_guideCard.Y));

                Pointer.Click(w, Buy);
                Pointer.Click(w, Buy);
                app.WaitForLine("guide step 2");
                Settled(app, $"{language}-guide-2-merge");

                Pointer.Drag(w, Places[0], Places[1]);
                app.WaitForLine("dialog Strivo open");
                Shot(app, $"{language}-reveal");
                // the next step waits behind the reveal
                Assert.Null(app.TryWaitForLine("guide step 3", TimeSpan.FromSeconds(1)));
                Pointer.Click(w, RevealOk);
                app.WaitForLine("guide step 3");
                Settled(app, $"{language}-guide-3-run");

                Pointer.Drag(w, Places[1], Pad);
                app.WaitForLine("guide step 4");
                Settled(app, $"{language}-guide-4-recall");

                Pointer.Click(w, Places[1]);
                Assert.True(app.TryWaitForLine("guide done", Tools.Patience) != null, $"the recall did not end the tutorial; the log:\n{app.Log}");
                SavedGame.WaitFor(dir, Utils.IsGuideDone, done => done, "the tutorial done");
                var done = Settled(app, $"{language}-guide-done");
                Assert.False(done.Is(s_guideCard.X, s_guideCard.Y, CardColour, 16), "a card still shows once the tutorial is over");
                Assert.Equal(0, app.Quit());
            }

            // the next start would open the day's reward over the board: it is taken already
            SavedGame.Seed(dir, SavedGame.DailyRewardTaken);
            using (var again = StrivoApp.Start(["--lang", language.ToString()], showcase: false, dataDir: dir))
            {
                _screen.WaitForBoard(again, $"{language}-guide-again");
                // what is looked for is an absence: the guide would show half a second in, so the look waits well past that
                Tools.Xdo("sleep", "2");
                var shot = Shot(again, $"{language}-guide-again");
                Assert.False(shot.Is(s_guideCard.X, s_guideCard.Y, CardColour, 16), "a card shows after a restart");
                Assert.Equal(0, again.Quit());
                Assert.DoesNotContain("guide step", again.Log);
            }
            output.WriteLine($"screenshots in {Folder}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableTheory]
    [MemberData(nameof(Languages))]
    public void A_level_up_waits_behind_the_reveal_and_its_claim_adds_a_place_and_a_slot(Language language)
    {
        Skip.IfNot(LocaleResources.Has(language), $"no {language} table yet");
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-level-").FullName;
        try
        {
            // the tutorial done and one point short of level 2: the first merge levels up
            SavedGame.Seed(dir, () =>
            {
                Utils.SetReturnedPlane();
                SavedGame.DailyRewardTaken();
                Utils.SetXPPoint(9);
            });
            using (var app = StrivoApp.Start(["--lang", language.ToString()], showcase: false, dataDir: dir))
            {
                var w = app.WindowId;
                var before = _screen.WaitForBoard(app, $"{language}-level-0");
                Pointer.Click(w, Buy);
                Pointer.Click(w, Buy);
                Pointer.Drag(w, Places[0], Places[1]);
                Shot(app, $"{language}-reveal-start");
                Tools.Xdo("sleep", "0.3");
                Shot(app, $"{language}-reveal-pop");
                Assert.Null(app.TryWaitForLine("bonus shown", TimeSpan.FromSeconds(1.3)));
                var reveal = Shot(app, $"{language}-reveal-shine");
                Assert.False(IsGreen(reveal, s_parkField), "the bonus shows over the reveal: " + reveal.Describe(s_parkField.X, s_parkField.Y));
                Pointer.Click(w, RevealOk);
                app.WaitForLine("level 2 bonus shown");
                HomeScreen.WaitForStill(app, $"{language}-level-up", s_popupFace);
                var popup = Shot(app, $"{language}-level-up");
                Assert.True(IsGreen(popup, s_parkField), "no new place in the popup: " + popup.Describe(s_parkField.X, s_parkField.Y));
                Assert.True(IsGreen(popup, s_claimFace), "no claim button: " + popup.Describe(s_claimFace.X, s_claimFace.Y));
                Assert.Equal(2, SavedGame.Read(dir, Utils.GetPlayerLevel));
                Assert.Equal([2], SavedGame.Read(dir, UnclaimedBonuses.Levels));

                Pointer.Click(w, s_claim);
                Pointer.Rest(w, Grass);
                SavedGame.WaitFor(dir, Utils.GetNumOfPlaces, n => n == 5, "a fifth place");
                HomeScreen.WaitForStill(app, $"{language}-level-claimed", s_lamps);
                HomeScreen.WaitForStill(app, $"{language}-level-claimed", Region.Around(s_fifthMatEdge.X, s_fifthMatEdge.Y, 12));
                var claimed = Shot(app, $"{language}-level-claimed");
                Assert.True(claimed.Is(s_fifthMatEdge.X, s_fifthMatEdge.Y, MatEdgeColour, 40), "no fifth place: " + claimed.Describe(s_fifthMatEdge.X, s_fifthMatEdge.Y));
                var changed = s_lamps.Changed(claimed, before);
                output.WriteLine($"the lamps: {changed:P1} of {s_lamps} changed");
                Assert.True(changed > 0.04, "the track's lamps did not change with a third slot");
                Assert.Equal(0, app.Quit());
            }
            var (places, slots, owed) = SavedGame.Read(dir, () => (Utils.GetNumOfPlaces(), Utils.GetNumOfSlot(), UnclaimedBonuses.Levels()));
            Assert.Equal((5, 3), (places, slots));
            Assert.Empty(owed);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static bool IsGreen(Picture shot, (int X, int Y) at)
    {
        var (r, g, b) = shot[at.X, at.Y];
        return g > r + 40 && g > b + 40;
    }

    /// <summary>A picture once the guide's card has popped in or out (its pointer goes on moving).</summary>
    private static Picture Settled(StrivoApp app, string name)
    {
        Pointer.Rest(app.WindowId, Grass);
        HomeScreen.WaitForStill(app, name, s_cardFace);
        return Shot(app, name);
    }

    private static Picture Shot(StrivoApp app, string name)
    {
        Directory.CreateDirectory(Folder);
        return Tools.Capture(app.WindowId, Path.Combine(Folder, name + ".png"));
    }
}
