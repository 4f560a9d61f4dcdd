using Quobel.Strivo.Content.Audio;

namespace Quobel.Strivo.Tests.Content.Audio;

public sealed class SoundBankTests(ClipCache cache) : IClassFixture<ClipCache>
{
    public static TheoryData<string> AllClips => [.. ClipCache.Makers.Keys];

    /// <summary>Effects and their longest allowed length: quick ones under half a second, fanfares longer.</summary>
    public static TheoryData<string, double> Effects => new()
    {
        { "Click", 0.1 },
        { "Goal", 0.5 },
        { "Merge", 0.5 },
        { "Return", 0.5 },
        { "Start", 0.5 },
        { "Unswap", 0.5 },
        { "Buy", 0.5 },
        { "MergeNew", 1.5 },
        { "LevelUp", 1.5 },
    };

    public static TheoryData<string, double> Music => new()
    {
        { "MainMusic", 120 },
        { "SpeedX2", 150 },
    };

    [Theory]
    [MemberData(nameof(AllClips))]
    public void EveryClipPeaksNearMinusThreeDecibelsWithoutClipping(string name)
    {
        var clip = cache.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(SoundBank.SampleRate, clip.SampleRate);
        Assert.NotEmpty(clip.Samples);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(Peak(clip.Samples), 0.5f, 0.75f);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectsAreShortMonoAndFadeInAndOut(string name, double longest)
    {
        var clip = cache.Get(name);

        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.03, longest);
        Assert.InRange(Math.Abs(clip.Samples[0]), 0f, 0.005f);
        Assert.InRange(Math.Abs(clip.Samples[^1]), 0f, 0.005f);
        // The last few milliseconds are already well down, so the end is a fade and not a cut.
        var tail = clip.Samples.AsSpan(clip.Samples.Length - SoundBank.SampleRate / 500);
        Assert.InRange(Peak(tail), 0f, 0.1f);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void MusicLoopsAreWholeBarsAtTheirTempo(string name, double bpm)
    {
        var clip = cache.Get(name);
        var frames = clip.Samples.Length / clip.Channels;
        var beatFrames = SoundBank.SampleRate * 60.0 / bpm;

        Assert.Equal(2, clip.Channels);
        Assert.Equal(0, clip.Samples.Length % 2);
        var beats = frames / beatFrames;
        Assert.Equal(Math.Round(beats), beats, 9);
        Assert.Equal(0, (int)Math.Round(beats) % 4);
        Assert.True(beats >= 16 * 4, $"{beats} beats is under 16 bars");
    }

    [Theory]
    [InlineData("MainMusic")]
    [InlineData("SpeedX2")]
    public void MusicLoopsJoinWithoutAJump(string name)
    {
        var samples = cache.Get(name).Samples;

        for (var channel = 0; channel < 2; channel++)
        {
            var first = samples[channel];
            var last = samples[^(2 - channel)];
            Assert.InRange(Math.Abs(first - last), 0f, 0.05f);
        }
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void EveryRenderGivesTheSameSamples(string name)
    {
        var again = ClipCache.Makers[name]();

        Assert.Equal(cache.Get(name).Samples, again.Samples);
    }

    [Fact]
    public void EverySoundKindHasItsClipAtItsOwnIndex()
    {
        var effects = SoundBank.Effects();

        Assert.Equal(Enum.GetValues<Sound.Others>().Length, effects.Length);
        foreach (var kind in Enum.GetValues<Sound.Others>())
            Assert.Equal(kind.ToString(), effects[(int)kind].Name);
    }

    [Fact]
    public void EveryMusicKindButNoneHasItsLoopAtItsOwnIndex()
    {
        var music = SoundBank.MusicClips();

        Assert.Equal(Enum.GetValues<global::Music.Type>().Length, music.Length);
        foreach (var type in Enum.GetValues<global::Music.Type>())
            Assert.Equal(type == global::Music.Type.None ? null : type.ToString(), music[(int)type]?.Name);
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }
}
