#pragma warning disable RS0030 // a benchmark reads the machine clock: that is what it measures
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Strivo.Bench.Window;

/// <summary>
/// What painted frames cost: the time between two painted frames, the main thread's CPU time over
/// the same span, and what the main thread allocated. Shared by the game's window benchmark and
/// the bare reference program, so both are counted the same way.
/// </summary>
public sealed class FrameStats
{
    private readonly double[] _wall;
    private readonly double[] _cpu;
    private long _lastTick;
    private double _lastCpu;
    private long _allocatedAtStart;
    private long _startTick;

    public FrameStats(int frames)
    {
        _wall = new double[frames];
        _cpu = new double[frames];
    }

    public int Count { get; private set; }
    public bool Full => Count == _wall.Length;
    public long Allocated { get; private set; }
    public double Seconds { get; private set; }

    /// <summary>Called once the frame before the first measured one is on screen.</summary>
    public void Begin()
    {
        _lastTick = _startTick = Stopwatch.GetTimestamp();
        _lastCpu = ThreadCpuMs();
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Called after every painted frame.</summary>
    public void Painted()
    {
        if (Full)
            return;
        var now = Stopwatch.GetTimestamp();
        var cpu = ThreadCpuMs();
        _wall[Count] = Stopwatch.GetElapsedTime(_lastTick, now).TotalMilliseconds;
        _cpu[Count] = cpu - _lastCpu;
        Count++;
        _lastTick = now;
        _lastCpu = cpu;
        if (Full)
        {
            Allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
            Seconds = Stopwatch.GetElapsedTime(_startTick, now).TotalSeconds;
        }
    }

    /// <summary>One line a script can read: name, frames a second, frame-time percentiles, CPU and bytes a frame, extra figures.</summary>
    public string Result(string name, string extra = "")
    {
        var wall = _wall[..Count];
        var cpu = _cpu[..Count];
        Array.Sort(wall);
        var cpuTotal = cpu.Sum();
        return string.Create(CultureInfo.InvariantCulture,
            $"RESULT {name} fps={Count / Seconds:0.0} p50={Percentile(wall, 0.5):0.000} p95={Percentile(wall, 0.95):0.000} p99={Percentile(wall, 0.99):0.000} max={wall[^1]:0.000} cpu={cpuTotal / Count:0.000} bytes={Allocated / (double)Count:0.0}{extra}");
    }

    public static double Percentile(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(sorted.Length * p) - 1, 0, sorted.Length - 1)];

    /// <summary>The calling thread's CPU time in milliseconds.</summary>
    public static double ThreadCpuMs()
    {
        if (!OperatingSystem.IsLinux() || clock_gettime(ClockThreadCpuTime, out var ts) != 0)
            return 0;
        return ts.Seconds * 1000.0 + ts.Nanoseconds / 1e6;
    }

    /// <summary>Milliseconds since the process started, as the system counts it.</summary>
    public static double SinceProcessStart() =>
        (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;

    private const int ClockThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
