#pragma warning disable RS0030 // a benchmark times itself on the machine clock
using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;
using Quobel.Strivo;

namespace Strivo.Bench.Autoplay;

/// <summary>
/// Whether long frames still play the game: the fastest runners, boosted, lap a full track for ten
/// minutes at 60 frames a second and at longer frames; every lap must pay the same at each.
/// </summary>
public static class FrameCheck
{
    public static int Run(string[] args)
    {
        var minutes = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 10;
        var sink = Log.Sink;
        Log.Sink = static (_, _) => { };
        try
        {
            var reference = Laps(1.0 / 60, minutes, out var refSeconds, out var safe, out var runners);
            Console.WriteLine($"fastest runner boosted: the longest safe frame is {safe * 1000:F1} ms");
            Console.WriteLine($"{1000.0 / 60,7:F1} ms frames: {reference} laps paid in {minutes} min, {refSeconds:F2} s");
            var ok = true;
            foreach (var f in new[] { safe / 2, safe, safe * 1.5, safe * 2 })
            {
                var frame = Math.Round(f / AutoGame.FrameQuantum) * AutoGame.FrameQuantum;
                var laps = Laps(frame, minutes, out var seconds, out _, out _);
                var same = laps == reference;
                // a lap under way at the start or the end may fall either side of the last frame:
                // one per runner; beyond the safe frame laps are missed all along, shown, not required
                if (frame <= safe)
                    ok &= Math.Abs(laps - reference) <= runners;
                Console.WriteLine($"{frame * 1000,7:F1} ms frames: {laps} laps paid, {seconds:F2} s{(same ? "" : $" ({laps - reference:+0;-0} against 60 fps)")}");
            }
            Console.WriteLine(ok ? "every safe frame pays every lap but those under way at the ends" : "a safe frame lost laps");
            return ok ? 0 : 1;
        }
        finally
        {
            Log.Sink = sink;
        }
    }

    private static int Laps(double frame, double minutes, out double seconds, out double safe, out int runners)
    {
        using var game = new AutoGame(0, videos: false);
        var home = game.Home;
        var top = LevelManager.Instance.LevelData.Count;
        Utils.SetUnlockedPlaneLevel(top);
        runners = Math.Min(home.parkingManager.places.Count, home.slotManager.listSlot.Count);
        for (var i = 0; i < runners; i++)
            home.SpawnIdleMan(top - 1 - i % 2, home.parkingManager.places[i], false).SetOrder();
        game.Host.RunFrames(1);
        SpeedX2Dialog.Extend(100000);
        for (var i = 0; i < runners; i++)
            home.parkingManager.places[i].GetRunner()!.StartFly();
        safe = game.Frame;
        // at 60 frames a second the game keeps its own fixed step, as in the window; a longer frame is its own step
        game.Host.Time.FixedDeltaTime = frame < 0.02 ? (float)global::Engine.Timing.GameTime.FixedStep : (float)frame;
        var laps = 0;
        Action<float> paid = _ => laps++;
        CurrencyController.onBallanceIncreased += paid;
        var watch = Stopwatch.StartNew();
        game.Host.Advance(minutes * 60, frame);
        seconds = watch.Elapsed.TotalSeconds;
        CurrencyController.onBallanceIncreased -= paid;
        return laps;
    }
}
