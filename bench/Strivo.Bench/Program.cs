/*
 * Picks one run mode from the first argument and returns that mode's result as the process exit
 * code. The flag itself is cut off, so each mode sees only its own arguments. Without a known flag
 * in first place, the whole list goes to BenchmarkDotNet.
 */
using Strivo.Bench.Window;

namespace Strivo.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // the window's frame rate is measured in a real window, not by BenchmarkDotNet
        if (args.Length > 0 && args[0] == "--bench-window")
            return WindowBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "--play-memory")
            return PlayMemory.Run(args[1..]);
        if (args.Length > 0 && args[0] == "--bench-start")
            return StartBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "--cpu-seed")
            return CpuSeed.Run(args[1..]);
        if (args.Length > 0 && args[0] == "--autoplay-frames")
            return Autoplay.FrameCheck.Run(args[1..]);
        if (args.Length > 0 && args[0] == "--soak")
            return Autoplay.Soak.Run(args[1..]);
        if (args.Length > 0 && args[0] == "--autoplay-compare")
            return Autoplay.Compare.Write(args[1..]);
        // Flags are compared whole, so `--autoplay-frames` never lands here, whatever the order of
        // the tests.
        if (args.Length > 0 && args[0] == "--autoplay")
            return Autoplay.Autoplay.Run(args[1..]);
        if (args.Length > 0 && args[0] == "--start-cost")
            return Game.StartCost.Run(args[1..]);
        if (args.Length > 0 && args[0] == "--simulation-speed")
            return Game.SimulationSpeed.Run(args[1..]);
        BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        // Reached only after BenchmarkDotNet, whose summaries do not affect the exit code.
        return 0;
    }
}
