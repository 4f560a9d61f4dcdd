using Quobel.Strivo;

namespace Quobel.Plus;

/// <summary>Texts kept directly in the engine's store, outside the protected values, each written at once.</summary>
public sealed class PlayerManager
{
    public const string DAILY_REWARD_TIME = "daily_reward_time";
    public const string DAILY_REWARD_DAY = "daily_reward_day";

    public static PlayerManager Instance { get; } = new();

    private PlayerManager()
    {
    }

    public void Save(string key, string value)
    {
        CPlayerPrefs.Store.SetString(key, value);
        CPlayerPrefs.Save();
    }

    /// <summary>The stored text; empty when the key is absent or holds no text.</summary>
    public string GetValue(string key) => CPlayerPrefs.Store.TryGetString(key, out var value) ? value : string.Empty;

    public void Clear(string key) => CPlayerPrefs.Store.DeleteKey(key);
}
