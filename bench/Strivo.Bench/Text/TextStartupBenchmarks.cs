/*
 * Times one label in each of twelve scripts on a renderer that has drawn nothing yet. Each
 * iteration gets its own renderer before the timed call and disposes it afterwards, so neither
 * step is counted. The cold-start strategy with no warm-up keeps the first, slowest call in the
 * results.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Drawing;
using Engine.Text;

namespace Strivo.Bench.Text;

/// <summary>The first label in each script from a fresh renderer: font look-ups and loading included.</summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 1, warmupCount: 0, iterationCount: 5)]
public class TextStartupBenchmarks
{
    private static readonly (string Text, string Tag)[] s_lines =
    [
        ("Play · 250 coins", "en"),
        ("Играть · 250 монет", "ru"),
        ("Chơi ngay · Lên cấp", "vi"),
        ("العب · 250 عملة", "ar"),
        ("खेलें · अगला स्तर", "hi"),
        ("খেলুন · পরবর্তী স্তর", "bn"),
        ("விளையாடு · நிலை", "ta"),
        ("เล่นเลย · เลื่อนระดับ", "th"),
        ("开始游戏 · 升级", "zh"),
        ("開始遊戲 · 升級", "zh-tw"),
        ("プレイ · レベルアップ", "ja"),
        ("플레이 · 레벨 업", "ko"),
    ];

    private SkiaTextRenderer? _renderer;

    [IterationSetup]
    public void Fresh() => _renderer = new SkiaTextRenderer();

    [IterationCleanup]
    public void Dispose() => _renderer?.Dispose();

    [Benchmark]
    public int FirstLabelInTwelveScripts()
    {
        // The widths are summed and returned so that each rendered image is used and the calls
        // can't be dropped as dead work.
        int pixels = 0;
        foreach (var (text, tag) in s_lines)
            pixels += _renderer!.Render(new TextRequest(text, 28, Color.White, LanguageTag: tag)).Width;
        return pixels;
    }
}
