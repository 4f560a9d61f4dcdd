/*
 * Compares a label served from the renderer's cache with labels that have to be made, measured, or
 * handed to a renderer that draws nothing. Setup builds all requests beforehand, so the benchmarks
 * pay little beyond the renderer call itself. The benchmarks for new labels step through their
 * array with a shared counter.
 */
using BenchmarkDotNet.Attributes;
using Engine.Drawing;
using Engine.Text;

namespace Strivo.Bench.Text;

/// <summary>What a label costs: a cache hit each frame, and the first render of a new one.</summary>
[MemoryDiagnoser]
public class TextBenchmarks
{
    // More distinct labels than the cache holds, so cycling through them always misses.
    private const int LabelCount = 1024;

    private SkiaTextRenderer _renderer = null!;
    private NullTextRenderer _null = null!;
    private TextRequest[] _latin = null!;
    private TextRequest[] _arabic = null!;
    private TextRequest _cached;
    /// <summary>
    /// Runs on without a reset; the remainder at each use wraps it, so 1024 gives label 0 again.
    /// </summary>
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _renderer = new SkiaTextRenderer(capacity: 256);
        _null = new NullTextRenderer();
        _latin = new TextRequest[LabelCount];
        _arabic = new TextRequest[LabelCount];
        for (int i = 0; i < LabelCount; i++)
        {
            // 20 characters each.
            _latin[i] = new TextRequest($"Collect {i,4} coins!!", 28, Color.White, OutlineWidth: 2);
            _arabic[i] = new TextRequest($"اجمع {i,4} عملة الآن!", 28, Color.White, LanguageTag: "ar");
        }
        _cached = new TextRequest("Level up! 250 coins", 28, Color.White, Bold: true, OutlineWidth: 2);
        _renderer.Render(_cached);
        foreach (var request in _arabic)
            _renderer.Measure(request);
        _renderer.Clear();
        // Clear has just emptied the cache, so the label CacheHit asks for is put back; without
        // this its first call would be a miss.
        _renderer.Render(_cached);
    }

    [GlobalCleanup]
    public void Cleanup() => _renderer.Dispose();

    [Benchmark(Baseline = true)]
    public TextImage CacheHit() => _renderer.Render(_cached);

    [Benchmark]
    public TextImage NewLatinLabel() => _renderer.Render(_latin[_next++ % LabelCount]);

    [Benchmark]
    public TextImage NewArabicLabel() => _renderer.Render(_arabic[_next++ % LabelCount]);

    /// <summary>
    /// The copy at size 27 differs from the size 28 requests that NewLatinLabel renders, and the
    /// array keeps its own.
    /// </summary>
    [Benchmark]
    public System.Numerics.Vector2 MeasureNewLabel() => _renderer.Measure(_latin[_next++ % LabelCount] with { Size = 27 });

    [Benchmark]
    public TextImage NullRendererNewLabel() => _null.Render(_latin[_next++ % LabelCount]);
}
