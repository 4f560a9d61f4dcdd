/*
 * Checks the rendered sound effects and music: level, length, fades, loop joins, variety,
 * repeatability and their order in the bank. Clips come from the shared ClipCache, since several
 * theories inspect the same ones. Effects carry float samples and music 16-bit ones, so tests that
 * cover both go through Floats first.
 */
using Engine.Audio;
using Quobel.Strivo.Content.Audio;

namespace Game.Tests.Content.Audio;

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

    /// <summary>
    /// The tempo in beats per minute, from which the tests work out beat and bar lengths in
    /// samples.
    /// </summary>
    public static TheoryData<string, double> Music => new()
    {
        { "MainMusic", 120 },
        { "SpeedX2", 150 },
    };

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_peaks_near_minus_three_decibels_without_clipping(string name)
    {
        var clip = cache.Get(name);
        var samples = Floats(clip);

        Assert.Equal(name, clip.Name);
        Assert.Equal(SoundBank.SampleRate, clip.SampleRate);
        Assert.NotEmpty(samples);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // Minus three decibels is about 0.708 of full scale; the range allows roughly -6 to -2.5
        // dB.
        Assert.InRange(Peak(samples), 0.5f, 0.75f);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_are_short_mono_and_fade_in_and_out(string name, double longest)
    {
        var clip = cache.Get(name);

        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.03, longest);
        // A first or last sample far from zero would be heard as a click.
        Assert.InRange(Math.Abs(clip.Samples[0]), 0f, 0.005f);
        Assert.InRange(Math.Abs(clip.Samples[^1]), 0f, 0.005f);
        // The last few milliseconds are already well down, so the end is a fade and not a cut.
        var tail = clip.Samples.AsSpan(clip.Samples.Length - SoundBank.SampleRate / 500);
        // At most a fifth of the lowest peak that the level test accepts.
        Assert.InRange(Peak(tail), 0f, 0.1f);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_pieces_run_two_minutes_in_whole_bars_before_they_repeat(string name, double bpm)
    {
        var clip = cache.Get(name);
        // SampleCount counts both channels, while the beat length is in frames, so one must be
        // divided first.
        var frames = clip.SampleCount / clip.Channels;
        var beatFrames = SoundBank.SampleRate * 60.0 / bpm;

        Assert.Equal(2, clip.Channels);
        Assert.True(clip.Is16Bit);
        Assert.Equal(0, clip.SampleCount % 2);
        var beats = frames / beatFrames;
        Assert.Equal(Math.Round(beats), beats, 9);
        // 32 beats are eight bars of four. At 120 BPM, two minutes are 240 beats, which is no
        // multiple of 32, so the shortest piece to pass has 256 beats, or 128 s.
        Assert.Equal(0, (int)Math.Round(beats) % 32);
        Assert.True(clip.Length >= 120, $"{clip.Length:F1} s is under two minutes");
    }

    [Theory]
    [InlineData("MainMusic")]
    [InlineData("SpeedX2")]
    public void Music_loops_join_without_a_jump(string name)
    {
        var samples = Floats(cache.Get(name));

        for (var channel = 0; channel < 2; channel++)
        {
            var first = samples[channel];
            // Samples are interleaved: the last left one is second from the end, the last right
            // one is at the very end.
            var last = samples[^(2 - channel)];
            Assert.InRange(Math.Abs(first - last), 0f, 0.05f);
        }
    }

    /// <summary>Every stretch of eight bars differs from every other by a good part of its energy: no section is a copy.</summary>
    [Theory]
    [MemberData(nameof(Music))]
    public void No_two_eight_bar_stretches_are_alike(string name, double bpm)
    {
        var samples = Floats(cache.Get(name));
        // Two channels times the frames in eight bars of four beats; at 120 BPM this covers 16 s.
        var stretch = 2 * (int)Math.Round(SoundBank.SampleRate * 60.0 / bpm * 4 * 8);
        var count = samples.Length / stretch;

        for (var a = 0; a < count; a++)
        {
            for (var b = a + 1; b < count; b++)
            {
                var x = samples.AsSpan(a * stretch, stretch);
                var y = samples.AsSpan(b * stretch, stretch);
                double difference = 0, energy = 0;
                for (var i = 0; i < stretch; i++)
                {
                    difference += (x[i] - y[i]) * (x[i] - y[i]);
                    energy += x[i] * x[i] + y[i] * y[i];
                }
                // Equal stretches give 0 and unrelated ones come near 1. Dividing by the energy
                // makes the limit independent of loudness. Two silent stretches give NaN, which
                // fails as well.
                Assert.True(difference / energy > 0.1, $"bars {8 * a + 1} and {8 * b + 1} on: {difference / energy:F3}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_render_gives_the_same_samples(string name)
    {
        // Calls the maker directly, because the cache would hand back the very clip it is compared
        // with.
        var again = ClipCache.Makers[name]();

        Assert.Equal(Floats(cache.Get(name)), Floats(again));
    }

    [Fact]
    public void Every_sound_kind_has_its_clip_at_its_own_index()
    {
        var effects = SoundBank.Effects();

        // With the lengths equal and each kind found at its own number, the array can be indexed
        // by the enum value without gaps.
        Assert.Equal(Enum.GetValues<Sound.Others>().Length, effects.Length);
        foreach (var kind in Enum.GetValues<Sound.Others>())
            Assert.Equal(kind.ToString(), effects[(int)kind].Name);
    }

    [Fact]
    public void Every_music_kind_but_none_has_its_loop_at_its_own_index()
    {
        var music = SoundBank.MusicClips();

        Assert.Equal(Enum.GetValues<global::Music.Type>().Length, music.Length);
        // None keeps a slot holding null, so the other kinds stay at their own index.
        foreach (var type in Enum.GetValues<global::Music.Type>())
            Assert.Equal(type == global::Music.Type.None ? null : type.ToString(), music[(int)type]?.Name);
    }

    private static float[] Floats(AudioClip clip)
    {
        if (!clip.Is16Bit)
            return clip.Samples;
        var pcm = clip.Pcm16;
        var floats = new float[pcm.Length];
        // Dividing by 32767 brings a full-scale positive sample to exactly 1, the scale used for
        // float clips.
        for (var i = 0; i < pcm.Length; i++)
            floats[i] = pcm[i] / (float)short.MaxValue;
        return floats;
    }

    /// <summary>
    /// The largest absolute sample, or 0 for an empty span.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }
}
