using System.Buffers.Binary;
using Engine.Audio;

namespace Quobel.Strivo.Content.Audio;

/// <summary>Writes a clip as a 16-bit PCM WAV file, for listening to the synthesised sounds.</summary>
public static class WavWriter
{
    private const int HeaderBytes = 44;

    /// <summary>Writes the whole file; the stream stays open.</summary>
    public static void Write(AudioClip clip, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(stream);
        var dataBytes = clip.Samples.Length * sizeof(short);
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        WriteHeader(span, clip, dataBytes);
        var data = span[HeaderBytes..];
        for (var i = 0; i < clip.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], ToPcm(clip.Samples[i]));
        stream.Write(bytes);
    }

    /// <summary>Clamps to -1..1, then scales so that 1 is the top 16-bit value.</summary>
    internal static short ToPcm(float sample)
    {
        var clamped = float.IsNaN(sample) ? 0f : Math.Clamp(sample, -1f, 1f);
        return (short)MathF.Round(clamped * short.MaxValue);
    }

    private static void WriteHeader(Span<byte> header, AudioClip clip, int dataBytes)
    {
        var blockAlign = clip.Channels * sizeof(short);
        Tag(header, 0, "RIFF");
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], HeaderBytes - 8 + dataBytes);
        Tag(header, 8, "WAVE");
        Tag(header, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        Tag(header, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
    }

    private static void Tag(Span<byte> header, int offset, string tag)
    {
        for (var i = 0; i < tag.Length; i++)
            header[offset + i] = (byte)tag[i];
    }
}
