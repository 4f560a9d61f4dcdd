/*
 * Plays background music from a list of clips and one-shot effects, on two sources made when first
 * needed and made again after a package scene change. The static members go through the singleton
 * Instance, while switches and volumes are read from EnginePrefs at each use, so the store rather
 * than a field holds the player's settings. Play is where music starts: it either loops one clip
 * or runs the Playlist coroutine, which steps CurrentMusicIndex through the list. The source
 * fields may hold a destroyed source, so they are read through Alive, and MusicSource or
 * EffectSource supplies a live one.
 */
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Device;
using Engine.Timing;
using Engine.UI;
using ZentrikEngine.DesignPatterns;
using ZentrikEngine.Utils;

namespace ZentrikEngine;

/// <summary>
/// The package's sound manager: a playlist of music clips (one looped, or all in turn), one source
/// for effects, and the player's switches and volumes, which are kept in the engine store from one
/// run to the next.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public const string MusicOnKey = "___MUSIC_ON___";
    public const string EffectOnKey = "___EFFECT_ON___";
    public const string MusicVolumeKey = "___MUSIC_VOLUME___";
    public const string EffectVolumeKey = "___EFFECT_VOLUME___";
    /// <summary>
    /// Read back only by Play in loop mode; playlist mode starts from the static CurrentMusicIndex
    /// instead.
    /// </summary>
    public const string CurrentMusicKey = "___CURRENT_MUSIC___";
    public const float DefaultVolume = 0.5f;

    public List<AudioClip>? musics;
    public bool isPlayingOnAwake;
    public bool isLoop = true;

    private AudioSource? _musicSource;
    private AudioSource? _effectSource;
    private Coroutine? _playlist;
    /// <summary>
    /// Freezes the Playlist countdown while the source is paused; Play clears it.
    /// </summary>
    private bool _musicPaused;

    /// <summary>
    /// May lie outside the list, as a caller can set any number and the playlist steps past the
    /// end; Play and Playlist pass indexes through InRange before using them.
    /// </summary>
    public static int CurrentMusicIndex { get; set; }

    /// <summary>False with no playlist; otherwise the stored music switch. Switching on plays, off stops.</summary>
    public bool HasMusic
    {
        get => musics is { Count: > 0 } && EnginePrefs.GetInt(MusicOnKey, 1) != 0;
        set
        {
            // Stored before Play runs, because Play returns early unless HasMusic reads as on.
            // Switching off only stops the source: a running Playlist finds the switch off when
            // its current clip's time is up, then ends itself.
            EnginePrefs.SetInt(MusicOnKey, value ? 1 : 0);
            if (value)
                Play();
            else
                Alive(_musicSource)?.Stop();
        }
    }

    /// <summary>The stored effect switch; turning it off leaves an effect already playing alone.</summary>
    public bool HasEffect
    {
        get => EnginePrefs.GetInt(EffectOnKey, 1) != 0;
        set => EnginePrefs.SetInt(EffectOnKey, value ? 1 : 0);
    }

    public static float MusicVolume
    {
        get => StoredVolume(MusicVolumeKey);
        set => Instance.SetVolume(MusicVolumeKey, value, Instance._musicSource);
    }

    public static float EffectVolume
    {
        get => StoredVolume(EffectVolumeKey);
        set => Instance.SetVolume(EffectVolumeKey, value, Instance._effectSource);
    }

    public static bool IsPlayingMusic => Alive(Instance._musicSource)?.IsPlaying ?? false;

    public static bool IsPlayingEffect => Alive(Instance._effectSource)?.IsPlaying ?? false;

    public static int MusicCount => Instance.musics?.Count ?? 0;

    /// <summary>The clip playing now, or none.</summary>
    public static AudioClip? CurrentMusic => Alive(Instance._musicSource) is { IsPlaying: true } s ? s.Clip : null;

    /// <summary>Loop one clip (true) or play the list through (false).</summary>
    public static bool Loop
    {
        get => Instance.isLoop;
        set
        {
            // Play reads isLoop when it starts, so this changes the live source at once, but the
            // choice between one clip and the list waits for the next Play.
            var manager = Instance;
            manager.isLoop = value;
            if (Alive(manager._musicSource) is { } source)
                source.Loop = value;
        }
    }

    public static void PlayMusic() => Instance.Play();

    public static void PlayMusic(int index)
    {
        // Set in both places because playlist mode starts from the static index and loop mode from
        // the stored one. The number is kept unchecked: with 3 clips, 7 is stored as 7 and plays
        // clip 0.
        CurrentMusicIndex = index;
        EnginePrefs.SetInt(CurrentMusicKey, index);
        Instance.Play();
    }

    public static void AddMusic(AudioClip clip) => (Instance.musics ??= new List<AudioClip>()).Add(clip);

    /// <summary>Stops the music, and the playlist with it.</summary>
    public static void StopMusic()
    {
        var manager = Instance;
        if (!manager.HasMusic || Alive(manager._musicSource) is not { } source)
            return;
        // The coroutine goes first; left running, it would start the next clip on the stopped
        // source once its countdown ended.
        manager.StopPlaylist();
        source.Stop();
    }

    public static void PauseMusic() => Instance.SetMusicPaused(true);

    public static void ResumeMusic() => Instance.SetMusicPaused(false);

    /// <summary>Shuffles the playlist in place, each place swapped with one at or after it.</summary>
    public static void ShuffleMusics()
    {
        var manager = Instance;
        if (!manager.HasMusic)
            return;
        manager.MusicSource();
        // Reorders the manager's own list. CurrentMusicIndex keeps its number, so afterwards it
        // may name a different clip from the one being heard.
        var list = manager.musics!;
        for (var i = 0; i < list.Count; i++)
        {
            var j = RandomSource.Shared.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Plays the clip once over the effect source, while effects are on.</summary>
    public static void PlayEffect(AudioClip? clip)
    {
        var manager = Instance;
        if (manager.HasEffect)
            manager.EffectSource().PlayOneShot(clip);
    }

    /// <summary>Plays the clip once at full volume on a sound source of its own at the point, while effects are on.</summary>
    public static void PlayEffect(AudioClip? clip, Vector3 position)
    {
        var manager = Instance;
        if (!manager.HasEffect)
            return;
        manager.EffectSource();
        OneShotAudio.Play(manager.World, clip, position);
    }

    /// <summary>Sets each control from what is stored and makes it store what the player changes.</summary>
    public static void AddListeners(Toggle? musicToggle, Slider? musicSlider, Toggle? effectToggle, Slider? effectSlider)
    {
        var manager = Instance;
        if (musicToggle != null)
        {
            // Set without notifying, so showing the stored state doesn't itself count as a change
            // and restart the music. With an empty playlist the toggle shows off, even if the
            // stored switch is on.
            musicToggle.SetIsOnWithoutNotify(manager.HasMusic);
            musicToggle.OnValueChanged.AddListener(on => manager.HasMusic = on);
        }
        if (effectToggle != null)
        {
            effectToggle.SetIsOnWithoutNotify(manager.HasEffect);
            effectToggle.OnValueChanged.AddListener(on => manager.HasEffect = on);
        }
        BindVolume(musicSlider, isMusic: true);
        BindVolume(effectSlider, isMusic: false);
    }

    internal static void BindVolume(Slider? slider, bool isMusic)
    {
        if (slider == null)
            return;
        // The slider takes the stored value before the listener is added. The listeners go through
        // the static properties, so the manager is looked up at each change, not captured here.
        slider.SetValueWithoutNotify(isMusic ? MusicVolume : EffectVolume);
        if (isMusic)
            slider.OnValueChanged.AddListener(static v => MusicVolume = v);
        else
            slider.OnValueChanged.AddListener(static v => EffectVolume = v);
    }

    protected override void Awake()
    {
        base.Awake();
        // A duplicate leaves before subscribing or making sources, so only the kept manager plays
        // and answers scene changes.
        if (IsDuplicate)
            return;
        // Removing first keeps a single subscription even if this runs again; removing a handler
        // that isn't there does nothing.
        Zentrik.onSceneChanged -= OnPackageSceneChanged;
        Zentrik.onSceneChanged += OnPackageSceneChanged;
        MusicSource();
        EffectSource();
        if (isPlayingOnAwake)
            Play();
    }

    protected override void OnApplicationPause(bool paused) => SetMusicPaused(paused);

    protected override void OnDestroy()
    {
        Zentrik.onSceneChanged -= OnPackageSceneChanged;
        base.OnDestroy();
    }

    /// <summary>
    /// Turns a missing source and one whose object is destroyed both into null, so callers can rely
    /// on ?. and ??.
    /// </summary>
    private static AudioSource? Alive(AudioSource? source) => source != null && !source.GameObject.IsDestroyed ? source : null;

    private static float StoredVolume(string key) => Math.Clamp(EnginePrefs.GetFloat(key, DefaultVolume), 0f, 1f);

    private void SetVolume(string key, float value, AudioSource? source)
    {
        // NaN and infinities are dropped and the old volume stays. Other values are clamped, so
        // 1.7 is stored as 1, and stored even with no live source, since the next one made takes
        // its volume from the store.
        if (!float.IsFinite(value))
            return;
        value = Math.Clamp(value, 0f, 1f);
        EnginePrefs.SetFloat(key, value);
        if (Alive(source) is { } s)
            s.Volume = value;
    }

    private void Play()
    {
        if (!HasMusic)
            return;
        var source = MusicSource();
        // Stopped in both modes, so an old playlist can't change clips under the new music. The
        // pause flag is cleared next, or a new playlist would never count down and would stay on
        // its first clip.
        StopPlaylist();
        _musicPaused = false;
        if (!isLoop)
        {
            _playlist = StartCoroutine(Playlist());
            return;
        }
        CurrentMusicIndex = InRange(EnginePrefs.GetInt(CurrentMusicKey, 0));
        source.Loop = true;
        source.Clip = musics![CurrentMusicIndex];
        source.Play();
    }

    // One clip after another; a paused clip holds the list where it is.
    private IEnumerator Playlist()
    {
        while (true)
        {
            // Checked between clips only. The index stored is that of the clip due next, and may
            // equal the list's count, which InRange later turns into 0.
            if (!HasMusic)
            {
                EnginePrefs.SetInt(CurrentMusicKey, CurrentMusicIndex);
                yield break;
            }
            // Wraps the list: after the last of 3 clips the index is 3, which becomes 0. It also
            // covers a list that has shrunk meanwhile.
            CurrentMusicIndex = InRange(CurrentMusicIndex);
            var clip = musics![CurrentMusicIndex];
            // Asked for again for each clip, because a scene change may have removed the source
            // during the last one.
            var source = MusicSource();
            source.Loop = false;
            source.Clip = clip;
            source.Play();
            // The clip's end is found by counting its length down in frame time, not by asking the
            // source. A null clip counts as 0 seconds, but the loop still yields once, so a list
            // of nulls can't spin within one frame.
            var left = clip?.Length ?? 0;
            do
            {
                yield return null;
                if (!_musicPaused)
                    left -= Time.DeltaTime;
            }
            while (left > 0);
            CurrentMusicIndex++;
        }
    }

    /// <summary>
    /// Needs a list that isn't null; callers check HasMusic first.
    /// </summary>
    private int InRange(int index) => index >= 0 && index < musics!.Count ? index : 0;

    private void StopPlaylist()
    {
        StopCoroutine(_playlist);
        _playlist = null;
    }

    private void SetMusicPaused(bool paused)
    {
        if (!HasMusic || Alive(_musicSource) is not { } source)
            return;
        // Flag and source change together, keeping the playlist's countdown in step with the
        // sound. With music off or no live source, neither changes.
        _musicPaused = paused;
        if (paused)
            source.Pause();
        else
            source.UnPause();
    }

    private AudioSource MusicSource() =>
        Alive(_musicSource) ?? (_musicSource = NewSource("Music Audio Source", isLoop, MusicVolume));

    private AudioSource EffectSource() =>
        Alive(_effectSource) ?? (_effectSource = NewSource("Effect Audio Source", false, EffectVolume));

    private AudioSource NewSource(string name, bool loop, float volume)
    {
        var source = World.CreateObject(name).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }

    // each package scene change removes the sources; the next use makes new ones
    private void OnPackageSceneChanged()
    {
        // A manager whose world is no longer the current one unsubscribes and leaves its sources
        // alone.
        if (World != SingletonWorld.Current)
        {
            Zentrik.onSceneChanged -= OnPackageSceneChanged;
            return;
        }
        if (Alive(_musicSource) is { } music)
            World.Destroy(music.GameObject);
        if (Alive(_effectSource) is { } effect)
            World.Destroy(effect.GameObject);
        // Cleared so the next use makes new sources, whenever the old objects actually go.
        _musicSource = null;
        _effectSource = null;
    }
}
