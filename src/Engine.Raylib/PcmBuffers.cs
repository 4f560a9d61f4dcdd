using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Engine.Audio;

namespace Engine.Raylib;

/// <summary>A clip's samples in the shapes raylib takes: 16-bit PCM, and a whole WAV file in native memory.</summary>
internal static class PcmBuffers
{
    public static short[] ToPcm16(AudioClip clip)
    {
        var src = clip.Samples;
        var pcm = new short[src.Length];
        for (var i = 0; i < src.Length; i++)
            pcm[i] = (short)Math.Round(Math.Clamp(src[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    /// <summary>A 16-bit WAV file; the caller frees it with <see cref="NativeMemory.Free"/>.</summary>
    public static unsafe (nint Data, int Size) ToWavFile(AudioClip clip)
    {
        var pcm = ToPcm16(clip);
        var dataBytes = pcm.Length * 2;
        var size = 44 + dataBytes;
        var ptr = (byte*)NativeMemory.Alloc((nuint)size);
        var file = new Span<byte>(ptr, size);
        var byteRate = clip.SampleRate * clip.Channels * 2;
        "RIFF"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file[4..], size - 8);
        "WAVEfmt "u8.CopyTo(file[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(file[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(file[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(file[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(file[28..], byteRate);
        BinaryPrimitives.WriteInt16LittleEndian(file[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(file[34..], 16);
        "data"u8.CopyTo(file[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[40..], dataBytes);
        MemoryMarshal.AsBytes(pcm.AsSpan()).CopyTo(file[44..]);
        return ((nint)ptr, size);
    }
}
