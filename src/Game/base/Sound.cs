/*
 * Plays one-shot effects through one shared audio source, reached by the static instance that
 * Awake sets. The stored switch decides muting: Start and SetEnabled both go through
 * UpdateSetting, which copies it onto the source.
 */
using Quobel.Plus;
using Quobel.Strivo;
using Engine.Audio;
using Engine.Core;

/// <summary>
/// The app's effect player: clicks and game-event sounds, muted while sound is switched off, at the
/// player's effect volume.
/// </summary>
public sealed class Sound : Behaviour
{
    public enum Button
    {
        Default = 0,
    }

    /// <summary>
    /// Each value indexes otherClips, so LevelUp plays otherClips[7]; renumbering means reordering
    /// that array too.
    /// </summary>
    public enum Others
    {
        Goal = 0,
        Merge = 1,
        Return = 2,
        Start = 3,
        Unswap = 4,
        Buy = 5,
        MergeNew = 6,
        LevelUp = 7,
    }

    public static Sound instance = null!;

    public AudioSource audioSource = null!;
    public AudioSource? loopAudioSource;
    public AudioClip?[] buttonClips = Array.Empty<AudioClip?>();
    public AudioClip?[] otherClips = Array.Empty<AudioClip?>();

    protected override void Awake() => instance = this;

    protected override void Start() => UpdateSetting();

    /// <summary>
    /// With nothing stored yet, sound counts as on.
    /// </summary>
    public static bool IsEnabled() => CPlayerPrefs.GetBool("sound_enabled", true);

    public static bool IsMuted() => !IsEnabled();

    public void SetEnabled(bool enabled)
    {
        // Stored first, because UpdateSetting reads the preference back instead of taking the
        // argument.
        CPlayerPrefs.SetBool("sound_enabled", enabled);
        UpdateSetting();
    }

    public void UpdateSetting() => audioSource.Mute = !IsEnabled();

    public void PlayButton(Button type = Button.Default) => audioSource.PlayOneShot(buttonClips[(int)type], PlayerOptions.SoundVolume);

    public void Play(Others type, float volume)
    {
        // This stays set on the shared source after the call; the player's own volume is passed
        // separately with each clip.
        audioSource.Volume = volume;
        audioSource.PlayOneShot(otherClips[(int)type], PlayerOptions.SoundVolume);
    }
}
