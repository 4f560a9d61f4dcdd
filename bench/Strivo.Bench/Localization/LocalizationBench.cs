using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Device;
using Engine.Drawing;
using Quobel.Strivo.Content.Art;
using Quobel.Strivo.Scenes;
using ZentrikEngine.Localization;

namespace Strivo.Bench.Localization;

/// <summary>Reading the tables, drawing the flags, and a lookup as the labels make it.</summary>
[MemoryDiagnoser]
public class LocalizationBench
{
    private string _folder = "";

    [GlobalSetup]
    public void Boot()
    {
        _folder = Directory.CreateTempSubdirectory("strivo-bench-loc-").FullName;
        GameBoot.Configure(new HeadlessHost(), _folder, new ManualClock(new DateTime(2026, 5, 1)));
        QelLocalization.LoadIfNotInScene();
    }

    [GlobalCleanup]
    public void Clean() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public List<LocalizedLanguage> ReadEveryTable() => LocaleResources.LoadAll();

    [Benchmark]
    public Sprite[] DrawEveryFlag() => [.. Enum.GetValues<Language>().Select(FlagArt.Draw)];

    /// <summary>The last key of the authored list: the longest scan.</summary>
    [Benchmark]
    public string? LookUpAText() => QelLocalization.GetValueOf("TextUpgradegift");

    [Benchmark]
    public string? FormatTheEarningLabel() => R3.strings.TxtNumSecond.Format(123456);
}
