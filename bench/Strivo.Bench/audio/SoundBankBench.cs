using BenchmarkDotNet.Attributes;
using Engine.Audio;
using Quobel.Strivo.Content.Audio;

namespace Strivo.Bench.Audio;

/// <summary>How long the synthesised sounds take to make at start-up.</summary>
[MemoryDiagnoser]
public class SoundBankBench
{
    [Benchmark]
    public IReadOnlyList<AudioClip> ClickAndEffects()
    {
        SoundBank.Click();
        return SoundBank.Effects();
    }

    [Benchmark]
    public AudioClip MainMusic() => SoundBank.MainMusic();

    [Benchmark]
    public AudioClip SpeedX2() => SoundBank.SpeedX2();
}
