/*
 * Drives one playback through a sound slot or a music slot, from Start through repeated Advance
 * calls to End. Constructing a voice claims its slot by setting Owner, and End clears it, which
 * lets LoadedClip hand the slot out again. RaylibAudioDevice drops a voice once Advance leaves it
 * Ended.
 */
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>One clip playing on the raylib device: a sound slot for a single play, a music slot for a loop.</summary>
internal sealed class RaylibVoice
{
    /// <summary>
    /// The constructors set exactly one of these two, so a null _sound means _music is there.
    /// </summary>
    private readonly SoundSlot? _sound;
    private readonly MusicSlot? _music;
    private bool _held;

    public RaylibVoice(int id, LoadedClip clip, SoundSlot sound)
    {
        Id = id;
        Clip = clip;
        _sound = sound;
        sound.Owner = this;
    }

    public RaylibVoice(int id, LoadedClip clip, MusicSlot music)
    {
        Id = id;
        Clip = clip;
        _music = music;
        music.Owner = this;
    }

    public int Id { get; }
    public LoadedClip Clip { get; }
    public bool Ended { get; private set; }
    public bool Paused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; private set; }

    public void Start(float volume)
    {
        SetVolume(volume);
        if (_sound != null)
            PlaySound(_sound.Sound);
        else
            PlayMusicStream(_music!.Music);
    }

    public void SetVolume(float volume)
    {
        if (_sound != null)
            SetSoundVolume(_sound.Sound, volume);
        else
            SetMusicVolume(_music!.Music, volume);
    }

    public void SetPaused(bool paused)
    {
        Paused = paused;
        Hold(paused);
    }

    /// <summary>Held for the whole device (the app in the background), whatever the voice's own pause.</summary>
    public void SetAllPaused(bool paused) => Hold(paused || Paused);

    public void Advance(double seconds)
    {
        // A paused sound reports as not playing, so without the _held check it would be ended
        // below.
        if (Ended || _held)
            return;
        if (_music != null)
        {
            UpdateMusicStream(_music.Music);
            var length = Clip.Clip.Length;
            // Wraps the stream's time into one pass: 2.5 s played of a 2 s clip gives 0.5.
            Position = length > 0 ? GetMusicTimePlayed(_music.Music) % length : 0;
            return;
        }
        // Summed from the caller's steps, not read from the device.
        Position += seconds;
        if (!IsSoundPlaying(_sound!.Sound))
            End();
    }

    public void End()
    {
        // The slot may already belong to a newer voice, which a second stop would silence.
        if (Ended)
            return;
        Ended = true;
        if (_sound != null)
        {
            StopSound(_sound.Sound);
            _sound.Owner = null;
        }
        else
        {
            StopMusicStream(_music!.Music);
            _music.Owner = null;
        }
    }

    private void Hold(bool held)
    {
        if (held == _held || Ended)
            return;
        _held = held;
        if (_sound != null)
        {
            if (held)
                PauseSound(_sound.Sound);
            else
                ResumeSound(_sound.Sound);
        }
        else if (held)
            PauseMusicStream(_music!.Music);
        else
            ResumeMusicStream(_music!.Music);
    }
}
