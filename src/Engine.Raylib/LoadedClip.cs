using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// One clip on the device: a sound and its aliases for overlapping plays, and, for looping, music
/// streams read from a WAV copy in memory or on disk (raylib loops those without a gap).
/// </summary>
internal sealed class LoadedClip : IDisposable
{
    private const int MaxOverlap = 16;

    private readonly List<SoundSlot> _sounds = new(2);
    private readonly List<MusicSlot> _streams = new(1);
    private nint _wav;
    private int _wavSize;

    public LoadedClip(AudioClip clip) => Clip = clip;

    public AudioClip Clip { get; }

    /// <summary>A sound slot nobody is using, a new alias, or (past the cap) the oldest one, taken over.</summary>
    public SoundSlot TakeSound()
    {
        // a clip only ever looped (long music) never needs a whole decoded copy on the device
        if (_sounds.Count == 0)
        {
            var first = new SoundSlot(Clip.FilePath is { } path ? LoadSound(path) : LoadWhole(Clip));
            _sounds.Add(first);
            return first;
        }
        foreach (var s in _sounds)
            if (s.Owner == null || s.Owner.Ended)
                return s;
        if (_sounds.Count < MaxOverlap)
        {
            var alias = new SoundSlot(LoadSoundAlias(_sounds[0].Sound), isAlias: true);
            _sounds.Add(alias);
            return alias;
        }
        var oldest = _sounds[0];
        foreach (var s in _sounds)
            if (s.Owner!.Id < oldest.Owner!.Id)
                oldest = s;
        oldest.Owner!.End();
        return oldest;
    }

    public unsafe MusicSlot TakeStream()
    {
        foreach (var s in _streams)
            if (s.Owner == null || s.Owner.Ended)
                return s;
        if (Clip.FilePath is { } path)
            return AddStream(LoadMusicStream(path));
        // the stream reads from this memory as it plays, so it lives as long as the clip does; a
        // 16-bit clip is a WAV file that never moves already
        byte* file;
        int size;
        if (Clip.WavFile is { } own)
        {
            file = (byte*)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference(own));
            size = own.Length;
        }
        else
        {
            if (_wav == 0)
                (_wav, _wavSize) = PcmBuffers.ToWavFile(Clip);
            file = (byte*)_wav;
            size = _wavSize;
        }
        Music music;
        fixed (byte* type = ".wav\0"u8)
            music = LoadMusicStreamFromMemory((sbyte*)type, file, size);
        return AddStream(music);
    }

    private MusicSlot AddStream(Music music)
    {
        music.Looping = true;
        var slot = new MusicSlot(music);
        _streams.Add(slot);
        return slot;
    }

    private static unsafe Sound LoadWhole(AudioClip clip)
    {
        var pcm = clip.Is16Bit ? null : PcmBuffers.ToPcm16(clip);
        fixed (short* converted = pcm)
        fixed (short* own = clip.Pcm16)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(clip.SampleCount / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = pcm == null ? own : converted,
            };
            // raylib copies the samples into its own buffer
            return LoadSoundFromWave(wave);
        }
    }

    public unsafe void Dispose()
    {
        for (var i = _sounds.Count - 1; i >= 0; i--)
        {
            var s = _sounds[i];
            StopSound(s.Sound);
            if (s.IsAlias)
                UnloadSoundAlias(s.Sound);
            else
                UnloadSound(s.Sound);
        }
        foreach (var m in _streams)
        {
            StopMusicStream(m.Music);
            UnloadMusicStream(m.Music);
        }
        _sounds.Clear();
        _streams.Clear();
        if (_wav != 0)
            NativeMemory.Free((void*)_wav);
        _wav = 0;
    }
}
