using System.Buffers.Binary;
using Engine.Audio;

namespace Quobel.Strivo.Content.Audio;

/// <summary>Writes a clip as a 16-bit PCM WAV file, for listening to the synthesised sounds.</summary>
public static class WavWriter
{
    /// <summary>Writes the whole file; the stream stays open.</summary>
    public static void Write(AudioClip clip, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(stream);
        if (clip.WavFile is { } file)
        {
            stream.Write(file);
            return;
        }
        var dataBytes = clip.Samples.Length * sizeof(short);
        var bytes = new byte[AudioClip.WavHeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        AudioClip.WriteHeader(span, clip.SampleRate, clip.Channels, dataBytes);
        var data = span[AudioClip.WavHeaderBytes..];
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
}
