/*
 * Runs MusicCache against a temporary folder and counts how often it has to call the renderer. Get
 * builds the same small track each time and raises _rendered, so the count tells a cache hit from
 * a new render. Every test makes new MusicCache objects over one folder, which means that a hit
 * can only come from the file on disk.
 */
using Engine.Audio;
using Quobel.Strivo.Content.Audio;

namespace Quobel.Strivo.Tests.Content.Audio;

public sealed class MusicCacheTests : IDisposable
{
    private const int Rate = 44100;
    /// <summary>
    /// The "cache" subfolder is not created here, so the cache starts without its folder. Dispose
    /// removes the parent, which is the directory that was created.
    /// </summary>
    private readonly string _folder = Path.Combine(Directory.CreateTempSubdirectory("strivo-music-").FullName, "cache");
    private int _rendered;

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);

    [Fact]
    public void A_track_rendered_once_plays_from_its_file_after()
    {
        var first = Get(new MusicCache(_folder, "v1"));
        var second = Get(new MusicCache(_folder, "v1"));
        Assert.Equal(1, _rendered);
        Assert.NotNull(second.FilePath);
        // A clip served from disk holds no samples in memory, yet still reports its count,
        // channels and rate.
        Assert.Empty(second.Pcm16.ToArray());
        Assert.Equal((1000 * 2, 2, Rate), (second.SampleCount, second.Channels, second.SampleRate));
        var samples = File.ReadAllBytes(second.FilePath)[AudioClip.WavHeaderBytes..];
        Assert.Equal(Track().WavFile![AudioClip.WavHeaderBytes..], samples);
        Assert.Equal(first.FilePath, second.FilePath);
    }

    public static TheoryData<string> Damages => ["missing", "empty", "truncated", "header", "longer"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_rendered_again_and_mended(string damage)
    {
        var path = Get(new MusicCache(_folder, "v1")).FilePath!;
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "missing": File.Delete(path); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "truncated": File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]); break;
            // Byte 22 is the low byte of the WAV channel count. Changing it keeps the file length
            // right, so a check of the size alone would miss this damage.
            case "header": File.WriteAllBytes(path, [.. bytes[..22], 7, .. bytes[23..]]); break;
            case "longer": File.WriteAllBytes(path, [.. bytes, 1, 2, 3, 4]); break;
        }
        var again = Get(new MusicCache(_folder, "v1"));
        Assert.Equal(2, _rendered);
        Assert.Equal(path, again.FilePath);
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void Another_build_renders_its_own_and_clears_the_old_file_away()
    {
        var old = Get(new MusicCache(_folder, "v1")).FilePath!;
        var now = Get(new MusicCache(_folder, "v2")).FilePath!;
        Assert.Equal(2, _rendered);
        Assert.NotEqual(old, now);
        Assert.False(File.Exists(old));
        // The folder must hold the new file and nothing else, so leftovers of the old version fail
        // here.
        Assert.Single(Directory.GetFiles(_folder));
    }

    private AudioClip Get(MusicCache cache) => cache.Get("Tune", Rate, 2, () =>
    {
        _rendered++;
        return Track();
    });

    private static AudioClip Track()
    {
        var clip = AudioClip.Pcm16Clip("Tune", 1000, Rate, 2);
        var pcm = clip.Pcm16;
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)(i * 37);
        return clip;
    }
}
