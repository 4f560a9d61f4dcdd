using Engine.Audio;
using Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Sound through raylib's default output device. Clips are loaded from their samples in memory on
/// first use; single plays overlap on aliases of one sound, loops play as gapless music streams.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, LoadedClip> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<RaylibVoice> _voices = new(16);
    private int _nextVoice;
    private bool _allPaused;
    private bool _closed;

    private RaylibAudioDevice()
    {
    }

    /// <summary>Opens the default device; with none, a silent device, said once in the log.</summary>
    /// <param name="quiet">Hides what the sound library itself prints while it looks for a device.</param>
    public static IAudioDevice Open(bool quiet = true)
    {
        using (quiet ? QuietStderr.Begin() : null)
            InitAudioDevice();
        if (IsAudioDeviceReady())
            return new RaylibAudioDevice();
        Log.Once("audio-device-missing", LogLevel.Warning, "no audio device, playing silently");
        return new SilentAudioDevice();
    }

    public string Name => "default output";

    public bool IsReady => !_closed && IsAudioDeviceReady();

    public void Load(AudioClip clip) => Loaded(clip);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = ++_nextVoice;
        // an empty clip has nothing to play: its voice is over before it starts
        if (clip.SampleCount < clip.Channels)
            return id;
        var loaded = Loaded(clip);
        var voice = loop ? new RaylibVoice(id, loaded, loaded.TakeStream()) : new RaylibVoice(id, loaded, loaded.TakeSound());
        _voices.Add(voice);
        voice.Start(volume);
        if (_allPaused)
            voice.SetAllPaused(true);
        return id;
    }

    public void Stop(int voice) => Find(voice)?.End();

    public void SetVolume(int voice, float volume) => Find(voice)?.SetVolume(volume);

    public void SetPaused(int voice, bool paused) => Find(voice)?.SetPaused(paused);

    public bool IsPlaying(int voice) => Find(voice) != null;

    public double GetTime(int voice) => Find(voice)?.Position ?? 0;

    public void SetAllPaused(bool paused)
    {
        _allPaused = paused;
        foreach (var v in _voices)
            v.SetAllPaused(paused);
    }

    public void Advance(double seconds)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            v.Advance(seconds);
            if (v.Ended)
                _voices.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        if (_closed)
            return;
        _closed = true;
        foreach (var v in _voices)
            v.End();
        _voices.Clear();
        foreach (var c in _clips.Values)
            c.Dispose();
        _clips.Clear();
        CloseAudioDevice();
    }

    private LoadedClip Loaded(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var loaded))
        {
            loaded = new LoadedClip(clip);
            _clips.Add(clip, loaded);
        }
        return loaded;
    }

    private RaylibVoice? Find(int voice)
    {
        foreach (var v in _voices)
            if (v.Id == voice && !v.Ended)
                return v;
        return null;
    }
}
