namespace Engine.Audio;

/// <summary>
/// Plays nothing and records what would have played, for tests and machines without sound. Voices
/// run on the device's own clock, which <see cref="Advance"/> moves (the host does so every frame),
/// so a non-looping clip stops playing once its length has passed.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private const int MaxRecords = 4096;

    private readonly List<SilentVoice> _voices = new(16);
    // a busy scene asks after every one-shot of a source at each play: looking voices up by id keeps that flat
    private readonly Dictionary<int, SilentVoice> _byId = new(16);
    private readonly List<VoiceRecord> _played = new(64);
    private int _nextVoice;
    private bool _allPaused;

    public string Name => "silent";

    public bool IsReady => false;

    /// <summary>Seconds the device has run; held while everything is paused.</summary>
    public double Now { get; private set; }

    /// <summary>Every clip started, oldest first (the oldest are dropped past a few thousand).</summary>
    public IReadOnlyList<VoiceRecord> Played => _played;

    /// <summary>How many voices are sounding now (held ones included).</summary>
    public int PlayingCount => _voices.Count;

    public void Load(AudioClip clip) { }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = ++_nextVoice;
        var v = new SilentVoice(id, clip, loop) { Volume = volume };
        _voices.Add(v);
        _byId.Add(id, v);
        if (_played.Count == MaxRecords)
            _played.RemoveRange(0, MaxRecords / 2);
        _played.Add(new VoiceRecord(clip.Name, Now, volume, loop));
        return id;
    }

    public void Stop(int voice)
    {
        if (_byId.Remove(voice, out var v))
            _voices.Remove(v);
    }

    public void SetVolume(int voice, float volume)
    {
        var v = Find(voice);
        if (v != null)
            v.Volume = volume;
    }

    /// <summary>The voice's volume, or null once it has ended.</summary>
    public float? GetVolume(int voice) => Find(voice)?.Volume;

    public void SetPaused(int voice, bool paused)
    {
        var v = Find(voice);
        if (v != null)
            v.Paused = paused;
    }

    public bool IsPlaying(int voice) => _byId.ContainsKey(voice);

    public double GetTime(int voice) => Find(voice)?.Position ?? 0;

    public void SetAllPaused(bool paused) => _allPaused = paused;

    public void Advance(double seconds)
    {
        if (_allPaused || seconds <= 0)
            return;
        Now += seconds;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Paused)
                continue;
            v.Position += seconds;
            var length = v.Clip.Length;
            if (v.Position < length)
                continue;
            if (v.Loop && length > 0)
                v.Position %= length;
            else
            {
                _voices.RemoveAt(i);
                _byId.Remove(v.Id);
            }
        }
    }

    /// <summary>Forgets what was played (voices keep running).</summary>
    public void ClearRecords() => _played.Clear();

    private SilentVoice? Find(int voice) => _byId.GetValueOrDefault(voice);
}
