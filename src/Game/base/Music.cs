using Quobel.Plus;
using Quobel.Strivo;
using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Timing;

/// <summary>
/// The app's music: one track at a time, the old one faded out before the new one starts, at the
/// player's music volume.
/// </summary>
public sealed class Music : Behaviour
{
    public enum Type
    {
        None = 0,
        MainMusic = 1,
        SpeedX2 = 2,
    }

    public static Music instance = null!;

    public AudioSource audioSource = null!;
    public AudioClip?[] musicClips = Array.Empty<AudioClip?>();
    public Type currentType = Type.None;

    private static readonly WaitForSeconds s_fadeStep = new(0.1f);
    private int _switches;
    private bool _fading;

    protected override void Awake() => instance = this;

    public static bool IsEnabled() => CPlayerPrefs.GetBool("music_enabled", true);

    public static bool IsMuted() => !IsEnabled();

    public void SetEnabled(bool enabled, bool updateMusic)
    {
        CPlayerPrefs.SetBool("music_enabled", enabled);
        if (updateMusic)
            UpdateSetting();
    }

    public void Play(Type type)
    {
        if (type == Type.None)
            return;
        if (type == currentType && audioSource.IsPlaying)
            return;
        StartCoroutine(Switch(type));
    }

    private IEnumerator Switch(Type type)
    {
        // a later switch takes over from this one wherever it is
        var ticket = ++_switches;
        _fading = true;
        while (audioSource.Volume >= 0.1f)
        {
            audioSource.Volume -= 0.2f;
            yield return s_fadeStep;
            if (ticket != _switches)
                yield break;
        }
        _fading = false;
        audioSource.Stop();
        currentType = type;
        // just after start the long tracks may still be in the making: this one plays once it is
        // whole, unless another switch came meanwhile
        AudioClip? clip;
        while ((clip = ClipOf(type)) == null && ticket == _switches)
            yield return null;
        if (ticket != _switches)
            yield break;
        audioSource.Clip = clip;
        if (IsEnabled())
            audioSource.Play();
        audioSource.Volume = PlayerOptions.MusicVolume;
    }

    /// <summary>The player moved the music volume: heard at once, unless a switch is fading the track.</summary>
    public void ApplyVolume()
    {
        if (audioSource != null && !_fading)
            audioSource.Volume = PlayerOptions.MusicVolume;
    }

    private AudioClip? ClipOf(Type type) => (int)type < musicClips.Length ? Volatile.Read(ref musicClips[(int)type]) : null;

    public void UpdateSetting()
    {
        if (audioSource == null)
            return;
        if (!IsEnabled())
            audioSource.Stop();
        else
            Play(currentType);
    }
}
