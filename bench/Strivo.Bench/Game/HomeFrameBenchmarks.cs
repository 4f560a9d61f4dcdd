using BenchmarkDotNet.Attributes;

namespace Strivo.Bench.Game;

/// <summary>
/// Frame cost of the busiest home scene on the headless host, with and without building the draw
/// list; the allocation column should read zero.
/// </summary>
[MemoryDiagnoser]
public class HomeFrameBenchmarks
{
    private BusyBoard _board = null!;

    [Params(false, true)]
    public bool Draw { get; set; }

    [GlobalSetup]
    public void Setup() => _board = new BusyBoard(Draw);

    [GlobalCleanup]
    public void Cleanup() => _board.Dispose();

    [Benchmark]
    public void Frame() => _board.Frame();
}
