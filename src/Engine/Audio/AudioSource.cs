using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// Plays clips on the host's audio device: one main clip (play, stop, pause, loop) and any number of
/// overlapping one-shots. Volume and mute apply at once to everything the source is playing; a
/// muted source goes on playing, silently.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<OneShotVoice> _oneShots = new(4);
    private IAudioDevice? _device;
    private int _voice;
    private float _volume = 1f;
    private bool _mute;
    private bool _paused;
    private bool _warnedNoClip;

    public AudioClip? Clip { get; set; }

    /// <summary>Whether the main clip starts over at its end; read when it starts.</summary>
    public bool Loop { get; set; }

    /// <summary>Starts the main clip whenever the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>The main clip or a one-shot is sounding (muted counts; paused does not).</summary>
    public bool IsPlaying
    {
        get
        {
            if (_paused || _device == null)
                return false;
            if (_voice != 0 && _device.IsPlaying(_voice))
                return true;
            Prune();
            return _oneShots.Count > 0;
        }
    }

    /// <summary>Seconds into the main clip; 0 when it is not playing.</summary>
    public float Time => _device != null && _voice != 0 ? (float)_device.GetTime(_voice) : 0f;

    /// <summary>Starts the main clip from its beginning, cutting the main clip if it was playing.</summary>
    public void Play()
    {
        StopMain();
        _paused = false;
        if (Clip == null)
            return;
        _device = Host.Audio;
        _voice = _device.Play(Clip, Effective(1f), Loop);
    }

    /// <summary>Plays the clip once over whatever else plays; an empty clip plays nothing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            if (!_warnedNoClip)
                Log.Warning($"'{Name}': a one-shot was asked for with no clip; nothing plays");
            _warnedNoClip = true;
            return;
        }
        Prune();
        _device ??= Host.Audio;
        var scale = Math.Max(volumeScale, 0f);
        var voice = _device.Play(clip, Effective(scale), loop: false);
        _oneShots.Add(new OneShotVoice(voice, scale));
        if (_paused)
            _device.SetPaused(voice, true);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        if (_device != null)
            foreach (var s in _oneShots)
                _device.Stop(s.Voice);
        _oneShots.Clear();
        _paused = false;
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip != null)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    private void SetPaused(bool paused)
    {
        if (_paused == paused || _device == null)
            return;
        _paused = paused;
        if (_voice != 0)
            _device.SetPaused(_voice, paused);
        foreach (var s in _oneShots)
            _device.SetPaused(s.Voice, paused);
    }

    private void StopMain()
    {
        if (_voice != 0)
            _device?.Stop(_voice);
        _voice = 0;
    }

    private float Effective(float scale) => _mute ? 0f : _volume * scale;

    private void ApplyVolume()
    {
        if (_device == null)
            return;
        if (_voice != 0)
            _device.SetVolume(_voice, Effective(1f));
        foreach (var s in _oneShots)
            _device.SetVolume(s.Voice, Effective(s.Scale));
    }

    private void Prune()
    {
        if (_device == null)
            return;
        for (var i = _oneShots.Count - 1; i >= 0; i--)
            if (!_device.IsPlaying(_oneShots[i].Voice))
                _oneShots.RemoveAt(i);
    }
}
