using System.Security.Cryptography;
using System.Text;
using Engine.Audio;
using Engine.Diagnostics;

namespace Quobel.Strivo.Content.Audio;

/// <summary>
/// The music the game renders, kept as WAV files in the cache folder and played from there, so a
/// start need not render it again and the samples need not stay in memory. A file is named by a hash
/// of the code's build and what was rendered; one that is missing, cut short or not the WAV file it
/// should be is rendered and written again, and files of other builds are cleared away.
/// </summary>
public sealed class MusicCache(string folder, string version)
{
    /// <summary>The build of the code that renders the music.</summary>
    public static string CodeVersion { get; } = typeof(MusicCache).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>The file of <paramref name="name"/> when it holds a clip rendered by this build, else null.</summary>
    public AudioClip? Read(string name, int sampleRate, int channels)
    {
        var path = PathOf(name, sampleRate, channels);
        try
        {
            var frames = Frames(path, sampleRate, channels);
            return frames > 0 ? AudioClip.OnDisk(name, path, frames, sampleRate, channels) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// The clip read from its file, or the one <paramref name="render"/> makes, written to a file and
    /// played from it; where no file can be written, the rendered clip as it is.
    /// </summary>
    public AudioClip Get(string name, int sampleRate, int channels, Func<AudioClip> render)
    {
        if (Read(name, sampleRate, channels) is { } kept)
            return kept;
        var clip = render();
        if (clip.WavFile is not { } wav || clip.SampleRate != sampleRate || clip.Channels != channels)
            return clip;
        var path = PathOf(name, sampleRate, channels);
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var old in Directory.EnumerateFiles(folder, $"music-{name}-*.wav"))
                if (old != path)
                    File.Delete(old);
            // another copy of the game may be writing the same file
            var temporary = $"{path}.{Environment.ProcessId}.new";
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(wav);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return Read(name, sampleRate, channels) ?? clip;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The music {name} could not be kept in {folder} ({e.Message}); it is played from memory");
            return clip;
        }
    }

    private string PathOf(string name, int sampleRate, int channels)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes($"{version}|{name}|{sampleRate}|{channels}"));
        return Path.Combine(folder, $"music-{name}-{Convert.ToHexStringLower(hash.AsSpan(0, 8))}.wav");
    }

    // the frames of a 16-bit WAV file laid out as this game writes it, or 0 when it is anything else
    private static int Frames(string path, int sampleRate, int channels)
    {
        if (!File.Exists(path))
            return 0;
        using var file = File.OpenRead(path);
        Span<byte> header = stackalloc byte[AudioClip.WavHeaderBytes];
        if (file.Length <= header.Length || file.Length > int.MaxValue || file.ReadAtLeast(header, header.Length, false) < header.Length)
            return 0;
        var dataBytes = (int)file.Length - header.Length;
        Span<byte> expected = stackalloc byte[AudioClip.WavHeaderBytes];
        AudioClip.WriteHeader(expected, sampleRate, channels, dataBytes);
        if (!header.SequenceEqual(expected) || dataBytes % (channels * sizeof(short)) != 0)
            return 0;
        return dataBytes / (channels * sizeof(short));
    }
}
