using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Engine.Audio;

/// <summary>
/// PCM samples in memory, interleaved when there are two channels: 32-bit float in -1..1, or 16-bit
/// for long music. A 16-bit clip is kept as a whole WAV file on the pinned heap, so a backend can
/// stream straight from it instead of holding a second copy.
/// </summary>
public sealed class AudioClip
{
    public const int WavHeaderBytes = 44;

    private readonly byte[]? _wav;
    private readonly int _fileSamples;

    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        Check(sampleRate, channels);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    private AudioClip(string name, byte[] wav, int sampleRate, int channels)
    {
        Name = name;
        Samples = [];
        _wav = wav;
        SampleRate = sampleRate;
        Channels = channels;
    }

    private AudioClip(string name, string path, int samples, int sampleRate, int channels)
    {
        Name = name;
        Samples = [];
        FilePath = path;
        _fileSamples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>
    /// A 16-bit WAV file of <paramref name="frames"/> frames on disk, played from there: the samples
    /// are not in memory. The caller has checked the file.
    /// </summary>
    public static AudioClip OnDisk(string name, string path, int frames, int sampleRate, int channels)
    {
        Check(sampleRate, channels);
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        return new AudioClip(name, path, checked(frames * channels), sampleRate, channels);
    }

    /// <summary>The WAV file a clip made by <see cref="OnDisk"/> plays from; null for one in memory.</summary>
    public string? FilePath { get; }

    /// <summary>A silent 16-bit clip of <paramref name="frames"/> frames, to be filled through <see cref="Pcm16"/>.</summary>
    public static AudioClip Pcm16Clip(string name, int frames, int sampleRate, int channels)
    {
        Check(sampleRate, channels);
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        var dataBytes = (long)frames * channels * sizeof(short);
        if (dataBytes > int.MaxValue - WavHeaderBytes)
            throw new ArgumentOutOfRangeException(nameof(frames), "too long for one WAV file");
        var wav = GC.AllocateArray<byte>(WavHeaderBytes + (int)dataBytes, pinned: true);
        WriteHeader(wav, sampleRate, channels, (int)dataBytes);
        return new AudioClip(name, wav, sampleRate, channels);
    }

    public string Name { get; }

    /// <summary>The float samples; empty for a 16-bit clip or one on disk.</summary>
    public float[] Samples { get; }

    /// <summary>The 16-bit samples; empty for a float clip.</summary>
    public Span<short> Pcm16 => _wav == null ? [] : MemoryMarshal.Cast<byte, short>(_wav.AsSpan(WavHeaderBytes));

    public bool Is16Bit => _wav != null;

    /// <summary>A 16-bit clip as a WAV file, in memory that never moves; null for a float clip.</summary>
    public byte[]? WavFile => _wav;

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Samples over all channels.</summary>
    public int SampleCount => FilePath != null ? _fileSamples : _wav == null ? Samples.Length : (_wav.Length - WavHeaderBytes) / sizeof(short);

    public double Length => (double)SampleCount / Channels / SampleRate;

    /// <summary>Set by the audio device that owns a loaded copy.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>The header of a 16-bit PCM WAV file holding <paramref name="dataBytes"/> of samples.</summary>
    public static void WriteHeader(Span<byte> header, int sampleRate, int channels, int dataBytes)
    {
        var blockAlign = channels * sizeof(short);
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], WavHeaderBytes - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], sampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
    }

    private static void Check(int sampleRate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "mono or stereo only");
    }
}
