using Engine.Diagnostics;
using Engine.Storage;

namespace ZentrikEngine.Utils;

/// <summary>
/// The engine preference store the package keeps its own settings in, plain (not enciphered). The
/// game sets the store at start-up; without one, reads give the defaults and writes are dropped.
/// </summary>
public static class EnginePrefs
{
    public static PreferenceStore? Store { get; set; }

    public static bool HasKey(string key) => Store?.HasKey(key) ?? false;

    public static int GetInt(string key, int defaultValue) => Store?.GetInt(key, defaultValue) ?? defaultValue;

    /// <summary>The stored float, or the default when absent or not a finite number.</summary>
    public static float GetFloat(string key, float defaultValue)
    {
        var value = Store?.GetFloat(key, defaultValue) ?? defaultValue;
        return float.IsFinite(value) ? value : defaultValue;
    }

    public static void SetInt(string key, int value)
    {
        if (Writable())
            Store!.SetInt(key, value);
    }

    public static void SetFloat(string key, float value)
    {
        if (Writable())
            Store!.SetFloat(key, value);
    }

    public static void Save() => Store?.Save();

    private static bool Writable()
    {
        if (Store != null)
            return true;
        Log.Once("zentrik-no-store", LogLevel.Warning, "The package has no preference store; its settings are not kept");
        return false;
    }
}
