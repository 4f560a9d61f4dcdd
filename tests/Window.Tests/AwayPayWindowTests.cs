/*
 * Starts the real game on a data directory seeded with a chosen time away, and checks through its
 * log and saved values whether the welcome-back popup opens and how much is owed. Both tests seed
 * the directory once and then start the game more than once on it, so what one run leaves saved is
 * what the next one reads. Each run has to end, by quitting or by a kill, before the next begins.
 */
using System.Globalization;
using Engine.Serialization;
using Quobel.Strivo;
using Window.Tests.Support;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>Time away is paid once, whatever the clock does, and an offer on screen outlives a kill.</summary>
public class AwayPayWindowTests(ITestOutputHelper output)
{
    private const string NoDisplay = "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one";
    private const string Offered = "popup welcome back opened";
    /// <summary>
    /// In seconds, the unit Seed subtracts from the game's time too; the middle start below gets
    /// "-86400" in its offset file.
    /// </summary>
    private const int Day = 24 * 3600;

    [SkippableFact]
    public void A_clock_put_back_a_day_and_forward_again_with_the_game_closed_pays_nothing()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-clock-").FullName;
        var offset = Path.Combine(dir, "clock-offset");
        try
        {
            Seed(dir, awaySeconds: 0);
            foreach (var (shift, step) in new[] { (0, "a start with no time away"), (-Day, "the clock put back a day"), (0, "the clock forward again") })
            {
                // Written before the start, so the game runs with this shift from its beginning.
                // Going from -86400 back to 0 makes the third start see a clock a whole day ahead
                // of the second.
                File.WriteAllText(offset, shift.ToString(CultureInfo.InvariantCulture));
                using var app = StrivoApp.Start(showcase: false, dataDir: dir, waitForWindow: false,
                    environment: info => info.Environment[global::Strivo.OffsetClock.Variable] = offset);
                // The two seconds without a popup are counted from this log line, so a slow start
                // is not taken for an absent offer.
                output.WriteLine($"{step}: {app.WaitForLine("track restored:")}");
                // an absence: the popup would open within the frames after the check
                Assert.True(app.TryWaitForLine(Offered, TimeSpan.FromSeconds(2)) == null, $"{step}: the welcome-back popup opened; the log:\n{app.Log}");
                Assert.Equal(0, app.Quit());
                // Read after the game has exited, so this is what the run left behind and what the
                // next start begins with.
                Assert.Equal(0, SavedGame.Read(dir, OfflineEarning.Owed));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void The_game_killed_with_the_welcome_back_popup_open_offers_the_amount_again_at_the_next_start()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-offer-").FullName;
        try
        {
            Seed(dir, awaySeconds: 2 * 3600);
            int shown;
            using (var app = StrivoApp.Start(showcase: false, dataDir: dir, waitForWindow: false))
            {
                app.WaitForLine(Offered);
                // The log line alone is not enough: the kill must come after a positive amount has
                // reached the store, or the next start would have no earlier amount to be compared
                // with.
                shown = SavedGame.WaitFor(dir, OfflineEarning.Owed, owed => owed > 0, "the offer on screen");
                app.Kill();
            }
            Assert.True(shown > 0);
            using (var again = StrivoApp.Start(showcase: false, dataDir: dir, waitForWindow: false))
            {
                again.WaitForLine(Offered);
                // the offer again, with the few seconds since added: one popup
                var offered = SavedGame.WaitFor(dir, OfflineEarning.Owed, owed => owed >= shown, "the offer kept");
                output.WriteLine($"offered {shown}, then {offered} after the kill");
                // Time goes on between the two starts, so the amount may grow by up to 100. With
                // 500 shown first, 500 to 600 passes and a doubled 1000 fails.
                Assert.InRange(offered, shown, shown + 100);
                Assert.Equal(0, again.Quit());
                // Counted after the exit, so a second popup late in the run would be found as
                // well.
                Assert.Single(again.Log.Split('\n'), line => line.Contains(Offered, StringComparison.Ordinal));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Leaves one level 5 runner flying, so there is something to earn while away, and puts the
    /// last offline time awaySeconds before now: 7200 means two hours away, 0 means none.
    /// </summary>
    private static void Seed(string dir, int awaySeconds) => SavedGame.Seed(dir, () =>
    {
        Utils.SetReturnedPlane();
        SavedGame.DailyRewardTaken();
        var record = new SaveObject { listPlanes = [new PlaneObject { level = 5, flying = true, parkingIndex = 0 }] };
        CPlayerPrefs.SetString(HomeController.SaveKey, Json.ToJson(record));
        CUtils.SetActionTime(HomeController.OfflineAction, CUtils.GetCurrentTime() - awaySeconds);
    });
}
