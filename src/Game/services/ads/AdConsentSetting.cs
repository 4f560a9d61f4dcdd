using Quobel.Strivo;

namespace Quobel.Plus;

/// <summary>The stored answer about personalised ads, "not asked" until the player gives one.</summary>
public static class AdConsentSetting
{
    public const string Key = "ad_consent";

    public static AdConsent Get()
    {
        var stored = CPlayerPrefs.Store.GetInt(Key, (int)AdConsent.NotAsked);
        return Enum.IsDefined(typeof(AdConsent), stored) ? (AdConsent)stored : AdConsent.NotAsked;
    }

    public static void Set(AdConsent consent) => CPlayerPrefs.Store.SetInt(Key, (int)consent);
}
