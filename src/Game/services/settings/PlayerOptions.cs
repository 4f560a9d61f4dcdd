using Quobel.Strivo;

namespace Quobel.Plus;

/// <summary>
/// The player's own settings beyond the music and sound switches: the two volumes, reduced motion
/// and the notation of numbers. Kept in the protected store; a stored value that makes no sense
/// reads as its default.
/// </summary>
public static class PlayerOptions
{
    public const string MusicVolumeKey = "music_volume";
    public const string SoundVolumeKey = "sound_volume";
    public const string ReducedMotionKey = "reduced_motion";
    public const string NotationKey = "number_notation";

    /// <summary>Whether the desktop asks for less animation; asked once, when the player hasn't chosen.</summary>
    public static Func<bool> DesktopAsksForLessMotion { get; set; } = DesktopMotion.AsksForLess;

    private static bool? s_desktop;
    private static float s_music = 1f;
    private static float s_sound = 1f;
    private static bool s_reduced;

    /// <summary>After any of the settings changed.</summary>
    public static event Action? Changed;

    public static float MusicVolume
    {
        get => s_music;
        set
        {
            s_music = SetVolume(MusicVolumeKey, value);
            Changed?.Invoke();
        }
    }

    public static float SoundVolume
    {
        get => s_sound;
        set
        {
            s_sound = SetVolume(SoundVolumeKey, value);
            Changed?.Invoke();
        }
    }

    /// <summary>No shake, flash, confetti, crowd wave or flying coins; dialogs fade in.</summary>
    public static bool ReducedMotion
    {
        get => s_reduced;
        set
        {
            CPlayerPrefs.SetBool(ReducedMotionKey, value);
            s_reduced = value;
            Changed?.Invoke();
        }
    }

    public static NumberNotation Notation
    {
        get => NumberAbbreviation.Notation;
        set
        {
            CPlayerPrefs.SetInt(NotationKey, (int)value);
            NumberAbbreviation.Notation = value;
            Changed?.Invoke();
        }
    }

    /// <summary>Reads the stored settings into the ones the game plays by; at start and after a restore.</summary>
    public static void Apply()
    {
        s_music = Volume(MusicVolumeKey);
        s_sound = Volume(SoundVolumeKey);
        if (CPlayerPrefs.HasKey(ReducedMotionKey))
            s_reduced = CPlayerPrefs.GetInt(ReducedMotionKey, 0) == 1;
        else
            s_reduced = s_desktop ??= AskDesktop();
        var stored = CPlayerPrefs.GetInt(NotationKey, 0);
        NumberAbbreviation.Notation = stored is >= 0 and <= 2 ? (NumberNotation)stored : NumberNotation.Short;
        Changed?.Invoke();
    }

    /// <summary>Back to the defaults for a fresh run; what the desktop said is kept for the process.</summary>
    public static void Forget()
    {
        s_music = s_sound = 1f;
        s_reduced = false;
        Changed = null;
        NumberAbbreviation.ForgetListeners();
        NumberAbbreviation.Notation = NumberNotation.Short;
    }

    /// <summary>The next <see cref="Apply"/> asks the desktop again.</summary>
    public static void AskDesktopAgain() => s_desktop = null;

    private static float Volume(string key)
    {
        var v = CPlayerPrefs.GetFloat(key, 1f);
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
    }

    private static float SetVolume(string key, float value)
    {
        var v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
        CPlayerPrefs.SetFloat(key, v);
        return v;
    }

    private static bool AskDesktop()
    {
        try
        {
            return DesktopAsksForLessMotion();
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
