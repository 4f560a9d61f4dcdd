/*
 * Starts the game thirty times in a row on one virtual display; each run takes a screenshot and
 * ends by itself. A run passes with exit code 0 and a picture of the full window size.
 */
using Window.Tests.Support;

namespace Window.Tests;

/// <summary>Starts on an X server that resets when its last client leaves, with no other client on it.</summary>
public class PlainDisplayTests
{
    private const int Starts = 30;

    [SkippableFact]
    public void Every_start_on_a_plain_display_opens_the_window_and_ends_cleanly()
    {
        Skip.IfNot(VirtualDisplay.Installed, "no Xvfb or taskset: tools/setup.sh installs them");
        using var display = VirtualDisplay.Start();
        var shots = Directory.CreateTempSubdirectory("strivo-plain-").FullName;
        try
        {
            for (var start = 1; start <= Starts; start++)
            {
                var file = Path.Combine(shots, $"start-{start}.png");
                // The app is disposed at the end of each round, so the next one starts with the
                // previous client gone.
                using var app = StrivoApp.Start(["--screenshot", file, "--after", "0.2"], display.Serve,
                    waitForWindow: false, showcase: false);
                var code = app.WaitForExit();
                // The message names the round, as a failure may strike in some starts and not in
                // others.
                Assert.True(code == 0, $"start {start} of {Starts} exited {code}; the log:\n{app.Log}");
                Assert.True(File.Exists(file), $"start {start} of {Starts} wrote no screenshot; the log:\n{app.Log}");
                var shot = Picture.Load(file);
                Assert.Equal((540, 960), (shot.Width, shot.Height));
            }
        }
        finally
        {
            Directory.Delete(shots, recursive: true);
        }
    }
}
