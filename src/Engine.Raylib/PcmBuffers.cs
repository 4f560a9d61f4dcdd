using System.Runtime.InteropServices;
using Engine.Audio;

namespace Engine.Raylib;

/// <summary>A float clip's samples in the shapes raylib takes: 16-bit PCM, and a whole WAV file in native memory.</summary>
internal static class PcmBuffers
{
    public static short[] ToPcm16(AudioClip clip)
    {
        if (clip.Is16Bit)
            return clip.Pcm16.ToArray();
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
        var size = AudioClip.WavHeaderBytes + dataBytes;
        var ptr = (byte*)NativeMemory.Alloc((nuint)size);
        var file = new Span<byte>(ptr, size);
        AudioClip.WriteHeader(file, clip.SampleRate, clip.Channels, dataBytes);
        MemoryMarshal.AsBytes(pcm.AsSpan()).CopyTo(file[AudioClip.WavHeaderBytes..]);
        return ((nint)ptr, size);
    }
}
