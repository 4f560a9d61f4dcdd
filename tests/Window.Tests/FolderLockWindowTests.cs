using Window.Tests.Support;
using Xunit.Abstractions;
using static Window.Tests.Support.HomeScreen;

namespace Window.Tests;

/// <summary>One running game owns its data folder: a second start on it says so and changes nothing; a killed game's lock holds nobody back.</summary>
public class FolderLockWindowTests(ITestOutputHelper output)
{
    private const string NoDisplay = "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one";

    private readonly HomeScreen _screen = new(output);

    [SkippableFact]
    public void A_second_start_on_the_folder_says_the_game_runs_and_exits_2_leaving_the_first_games_purchases()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-lock-").FullName;
        try
        {
            using (var first = StrivoApp.Start(showcase: false, dataDir: dir))
            {
                _screen.WaitForBoard(first, "first");
                Pointer.Click(first.WindowId, Buy);
                SavedGame.WaitForRunners(dir, 1);

                using (var second = StrivoApp.Start(showcase: false, dataDir: dir, waitForWindow: false))
                {
                    second.WaitForLine("already running with the data folder");
                    // the card says it on screen too, until its window is closed
                    second.WaitForLine("window open");
                    Assert.Equal(2, second.Quit());
                    Assert.DoesNotContain("scene Home loaded", second.Log, StringComparison.Ordinal);
                }

                Pointer.Click(first.WindowId, Buy);
                SavedGame.WaitForRunners(dir, 2);
                Assert.Equal(0, first.Quit());
            }
            Assert.Equal(2, SavedGame.Read(dir).Board?.listPlanes.Count);

            // a game killed leaves its lock file, which holds nobody back
            using (var killed = StrivoApp.Start(showcase: false, dataDir: dir))
            {
                _screen.WaitForBoard(killed, "killed");
                killed.Kill();
            }
            using (var again = StrivoApp.Start(showcase: false, dataDir: dir))
            {
                _screen.WaitForBoard(again, "after the kill");
                Assert.Equal(0, again.Quit());
            }
            Assert.Equal(2, SavedGame.Read(dir).Board?.listPlanes.Count);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
