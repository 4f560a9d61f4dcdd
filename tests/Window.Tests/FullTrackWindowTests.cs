/*
 * Seeds a save with six running level 9 to 14 runners, then starts and quits the game 31 times on
 * that one data folder. Each run inherits the store its predecessor left, so a runner lost in one
 * cycle stays lost and fails the test. Both the game's own "track restored" line and the saved
 * board are checked.
 */
using System.Globalization;
using Quobel.Strivo;
using Window.Tests.Support;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>A full track comes back full from every quit, wherever in the staggered re-send of its runners the game was ended.</summary>
public class FullTrackWindowTests(ITestOutputHelper output)
{
    private const string NoDisplay = "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one";
    private const int Runners = 6;

    [SkippableFact]
    public void Thirty_quits_at_random_moments_of_the_re_send_bring_back_a_full_track()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-fulltrack-").FullName;
        try
        {
            SavedGame.Seed(dir, () =>
            {
                SavedGame.DailyRewardTaken();
                Utils.SetReturnedPlane();
                Utils.SetUnlockedPlaneLevel(14);
                Utils.SetNumOfPlaces(12);
                Utils.SetNumOfSlot(Runners);
                // With six runners this gives levels 9 to 14 on places 0 to 5, which fits the
                // unlocked level 14 and the 12 places set above.
                var runners = string.Join(',', Enumerable.Range(0, Runners).Select(i =>
                    string.Create(CultureInfo.InvariantCulture, $"{{\"level\":{9 + i},\"flying\":true,\"parkingIndex\":{i}}}")));
                CPlayerPrefs.SetString(HomeController.SaveKey, $"{{\"listPlanes\":[{runners}],\"listBoxes\":[]}}");
            });
            // The fixed seed repeats the same sequence of quit moments, so a failing cycle can be
            // run again.
            var random = new Random(6);
            var seen = 0;
            for (var cycle = 0; cycle <= 30; cycle++)
            {
                using var app = StrivoApp.Start(showcase: false, dataDir: dir, waitForWindow: false);
                app.WaitForLine("scene Home loaded");
                // the quit comes at a random moment of the re-send, or just after it; the last start sees it through
                var moment = cycle < 30 ? random.NextDouble() * ((Runners * 0.5) + 0.5) : Tools.Patience.TotalSeconds;
                // No line within the moment is no failure: the quit then lands in the middle of
                // the re-send, and only the store is checked.
                if (app.TryWaitForLine("track restored:", TimeSpan.FromSeconds(moment)) is { } restored)
                {
                    seen++;
                    output.WriteLine($"cycle {cycle}: {restored}");
                    Assert.True(restored.Contains($"{Runners} of {Runners} running", StringComparison.Ordinal), $"cycle {cycle}: {restored}");
                }
                Assert.Equal(0, app.Quit());
                var saved = SavedGame.Read(dir);
                // A save without a board gives null here, which is unequal to 6 and so fails too.
                var running = saved.Board?.listPlanes.Count(p => p.flying);
                Assert.True(running == Runners, $"cycle {cycle}: the store holds {running} runners running after a quit {moment:F2} s into the run");
            }
            // The last cycle accounts for one sighting at most, so at least one random quit must
            // also have come after the full restore.
            Assert.True(seen > 1, $"the track was seen restored {seen} times");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
