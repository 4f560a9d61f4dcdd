/*
 * Stores one language's texts, clips and sprites in three lists, each searched from the front by
 * exact key. QelLocalization keeps one such table per registered language and sends its lookups to
 * the current one. The name, code and flag are worked out from the language when first needed and
 * then kept, and assigning the Language property resets them.
 */
using Engine.Audio;
using Engine.Drawing;
using ZentrikEngine.DesignPatterns;

namespace ZentrikEngine.Localization;

/// <summary>One language's table of texts, clips and sprites by key. Keys are unique within a list.</summary>
public sealed class LocalizedLanguage
{
    /// <summary>
    /// Assign through Language rather than here once the name, code or flag has been read, since a
    /// direct write leaves those kept values as they were.
    /// </summary>
    public Language m_language;
    public List<StringKV> m_localizedStrings;
    public List<AudioClipKV> m_localizedAudio = [];
    public List<SpriteKV> m_localizedSprites = [];
    public string m_languageName = "";
    public string m_languageCode = "";
    public Sprite? m_flag;

    // state of the authoring tool; unused while the game runs
    public int translationStep;
    public bool isExpanded;
    public bool isBeingAutoTranslated;
    public float translationProgress;

    public LocalizedLanguage() => m_localizedStrings = [];

    /// <summary>
    /// The list is taken over, not copied, so later changes through SetString show in the caller's
    /// list too.
    /// </summary>
    public LocalizedLanguage(List<StringKV> strings) => m_localizedStrings = strings;

    /// <summary>Setting it also loads the language's flag, when the pictures are there yet.</summary>
    public Language Language
    {
        get => m_language;
        set
        {
            m_language = value;
            // Empty means not worked out yet, so the getters derive both again from the new
            // language.
            m_languageName = "";
            m_languageCode = "";
            m_flag = LoadFlag(value);
        }
    }

    public string LanguageName => m_languageName.Length > 0 ? m_languageName : m_languageName = m_language.ToString();

    /// <summary>
    /// Code() goes through the locale list and throws ArgumentOutOfRangeException for a language
    /// that has no locale there.
    /// </summary>
    public string LanguageCode => m_languageCode.Length > 0 ? m_languageCode : m_languageCode = m_language.Code();

    /// <summary>The flag picture; looked up again while the pictures are still being made.</summary>
    public Sprite? Flag => m_flag ??= LoadFlag(m_language);

    /// <summary>
    /// Lower-cased as a whole and independent of the system's culture: ChineseTW gives
    /// "flags/chinesetw_flag".
    /// </summary>
    public static string FlagResourceName(Language language) => ("Flags/" + language + "_FLAG").ToLowerInvariant();

    public string? GetString(string key)
    {
        foreach (var kv in m_localizedStrings)
            if (string.Equals(kv.Key, key, StringComparison.Ordinal))
                return kv.Value;
        return null;
    }

    public AudioClip? GetAudio(string key)
    {
        foreach (var kv in m_localizedAudio)
            if (string.Equals(kv.Key, key, StringComparison.Ordinal))
                return kv.Value;
        // Null can mean a missing key or an entry whose clip is null; callers can't tell them
        // apart.
        return null;
    }

    public Sprite? GetSprite(string key)
    {
        foreach (var kv in m_localizedSprites)
            if (string.Equals(kv.Key, key, StringComparison.Ordinal))
                return kv.Value;
        return null;
    }

    public void SetString(string key, string value)
    {
        foreach (var kv in m_localizedStrings)
            if (string.Equals(kv.Key, key, StringComparison.Ordinal))
            {
                kv.Value = value;
                return;
            }
        // Reached only when no entry has the key, which keeps keys unique.
        m_localizedStrings.Add(new StringKV(key, value));
    }

    public void SetAudio(string key, AudioClip? value)
    {
        foreach (var kv in m_localizedAudio)
            if (string.Equals(kv.Key, key, StringComparison.Ordinal))
            {
                kv.Value = value;
                return;
            }
        m_localizedAudio.Add(new AudioClipKV(key, value));
    }

    public void SetSprite(string key, Sprite? value)
    {
        foreach (var kv in m_localizedSprites)
            if (string.Equals(kv.Key, key, StringComparison.Ordinal))
            {
                kv.Value = value;
                return;
            }
        m_localizedSprites.Add(new SpriteKV(key, value));
    }

    public override string ToString() => m_language.ToString();

    /// <summary>
    /// Without a current world the flag is null, and the Flag getter tries again on its next read.
    /// </summary>
    private static Sprite? LoadFlag(Language language) =>
        SingletonWorld.Current?.Host.Resources.LoadSprite(FlagResourceName(language));
}
