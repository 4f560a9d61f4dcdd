using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Quobel.Strivo;
using ZentrikEngine.DesignPatterns;

namespace ZentrikEngine.Localization;

/// <summary>
/// Holds one table a language, answers lookups in the current one and switches languages, after
/// which every localized text and then every localized sprite on screen is refreshed. A manager
/// loads the shipped tables the first time it is asked for its languages.
/// </summary>
public sealed class QelLocalization : Singleton<QelLocalization>
{
    public const string ApplicationLanguagePreferenceKey = "___APPLICATION_LANGUAGE___";
    public const string DefaultLanguagePreferenceKey = "___DEFAULT_LANGUAGE_PREF___";
    public const string UserLanguagePreferenceKey = "userlanguage";
    public const string PrefabName = "QelLocalizationPrefab";

    private static readonly Template s_prefab = new(PrefabName, static (world, parent) =>
    {
        var go = world.CreateObject(PrefabName, parent);
        go.AddComponent<QelLocalization>();
        return go;
    });

    public static QelLocalization? InstanceReference;

    public static event Action? onLanguageChanged;

    public LocalizedLanguage? m_currentLanguage;
    public Language m_defaultLanguage;
    public bool m_initialized;
    public string m_nextScene = "";
    public int m_loadSceneDelay = 3;
    public List<LocalizedLanguage>? m_languages;
    public List<string> m_stringKeys = [.. R3.strings.Names.Split(',')];
    public List<string> m_audiosKeys = [.. R3.audios.Names.Split(',')];
    public List<string> m_spriteKeys = [.. R3.sprites.Names.Split(',')];

    /// <summary>The language asked for on the command line: it holds for this run and is not stored.</summary>
    public Language? runLanguage;

    /// <summary>The registered tables; the shipped ones, read on the first ask.</summary>
    public List<LocalizedLanguage> Languages => m_languages ??= LocaleResources.LoadAll();

    public static Language CurrentLanguage =>
        LoadIfNotInScene() && InstanceReference?.m_currentLanguage is { } current ? current.m_language : Language.English;

    public static bool Initialized => Manager.m_initialized;

    public static int LanguageCount => Manager.Languages.Count;

    public static List<LocalizedLanguage> LocalizedLanguages => Manager.Languages;

    /// <summary>The stored default, English when none is stored (only the authoring tool writes one).</summary>
    public static Language DefaultLanguage
    {
        get
        {
            var name = CPlayerPrefs.Store.GetString(DefaultLanguagePreferenceKey, nameof(Language.English));
            if (!LanguageExtensions.TryParseName(name, out var language))
                Log.Once("default-language:" + name, LogLevel.Warning, $"the stored default language '{name}' is no language; English it is");
            Manager.m_defaultLanguage = language;
            return language;
        }
    }

    /// <summary>The single instance, never one of an earlier host's world.</summary>
    public static new QelLocalization Instance => Manager;

    private static QelLocalization Manager
    {
        get
        {
            ForgetOtherWorlds();
            return Singleton<QelLocalization>.Instance;
        }
    }

    /// <summary>Makes sure a manager with a current language exists; true when lookups can be answered.</summary>
    public static bool LoadIfNotInScene()
    {
        ForgetOtherWorlds();
        var world = SingletonWorld.Current;
        if (world == null)
            return false;
        InstanceReference ??= world.FindObjectOfType<QelLocalization>(includeInactive: true);
        if (InstanceReference != null)
        {
            if (InstanceReference.m_currentLanguage == null)
                ChangeLanguage(DefaultLanguage);
            return true;
        }
        InstanceReference = world.Instantiate(s_prefab).GetComponent<QelLocalization>();
        if (InstanceReference == null || InstanceReference.Languages.Count == 0)
        {
            Log.Once("QelLocalization.setup", LogLevel.Warning, "QelLocalization is not Setup ! ");
            return false;
        }
        var fallback = DefaultLanguage;
        if (ChangeLanguage(fallback))
            return true;
        Log.Once("QelLocalization.default", LogLevel.Warning, fallback + " language is not register in QelLocalization !");
        return false;
    }

    /// <summary>
    /// Makes the language current and refreshes the screen. A language without a table changes
    /// nothing: the current one stays, and the answer is false.
    /// </summary>
    public static bool ChangeLanguage(Language language)
    {
        var manager = Manager;
        LocalizedLanguage? found = null;
        foreach (var table in manager.Languages)
            if (table.m_language == language)
            {
                found = table;
                break;
            }
        if (found == null)
        {
            var kept = manager.m_currentLanguage?.LanguageName ?? "no language";
            Log.Warning($"{language} language is not register in QelLocalization ! ({kept} stays)");
            return false;
        }
        manager.m_currentLanguage = found;
        manager.m_initialized = true;
        CPlayerPrefs.Store.SetString(ApplicationLanguagePreferenceKey, language.ToString());
        LocalizedString.OnLanguageChanged();
        LocalizedSprite.OnLanguageChanged();
        onLanguageChanged?.Invoke();
        return true;
    }

    public static string? GetValueOf(string key)
    {
        if (!LoadIfNotInScene())
        {
            Log.Once("QelLocalization.text", LogLevel.Warning, "Qel Localization is not initialized !");
            return null;
        }
        return InstanceReference?.m_currentLanguage?.GetString(key);
    }

    /// <summary>
    /// The text with its placeholders filled. A translation that can't be formatted (a stray brace,
    /// a placeholder beyond the arguments) gives the English text instead, and is logged once.
    /// </summary>
    public static string? GetFormatedValueOf(string key, params object?[]? args)
    {
        LoadIfNotInScene();
        var text = GetValueOf(key);
        if (string.IsNullOrEmpty(text))
            return null;
        args ??= [];
        if (TryFormat(text, args, out var formatted))
            return formatted;
        var current = InstanceReference?.m_currentLanguage;
        Log.Once($"format:{current}:{key}:{text}", LogLevel.Warning, $"the {current} text of {key} can't be formatted (\"{text}\"); the English one is shown");
        var english = current?.m_language == Language.English ? null : EnglishText(key);
        return english != null && TryFormat(english, args, out formatted) ? formatted : text;
    }

    public static Engine.Audio.AudioClip? GetAudio(string key)
    {
        if (!LoadIfNotInScene())
        {
            Log.Once("QelLocalization.audio", LogLevel.Warning, "QelLocalization is not initialized !");
            return null;
        }
        return InstanceReference?.m_currentLanguage?.GetAudio(key);
    }

    public static Engine.Drawing.Sprite? GetSprite(string key)
    {
        if (!LoadIfNotInScene())
        {
            Log.Once("QelLocalization.sprite", LogLevel.Warning, "QelLocalization is not initialized !");
            return null;
        }
        return InstanceReference?.m_currentLanguage?.GetSprite(key);
    }

    /// <summary>Loads the next scene after the delay, once a language was picked on a first-run screen.</summary>
    public static void LoadNextLevel()
    {
        var manager = Manager;
        if (string.IsNullOrEmpty(manager.m_nextScene))
        {
            Log.Warning("There is no specifed scene to load");
            return;
        }
        // stands in for the utility package's delayed scene load
        Zentrik.LoadLevelAfterDelay(manager.m_nextScene, Math.Max(0, manager.m_loadSceneDelay));
    }

    // authoring operations

    public void AddLanguage(LocalizedLanguage table) => Languages.Add(table);

    public void ReplaceLocalizedLanguage(LocalizedLanguage table)
    {
        var replaced = false;
        foreach (var registered in Languages)
            if (registered.m_language == table.m_language)
            {
                registered.m_localizedStrings = table.m_localizedStrings;
                replaced = true;
            }
        if (!replaced)
            Languages.Add(table);
    }

    public bool HasLanguage(Language language)
    {
        foreach (var table in Languages)
            if (table.m_language == language)
                return true;
        return false;
    }

    /// <summary>Drops every entry whose key is not an authored key of its kind.</summary>
    public void Validate()
    {
        foreach (var table in Languages)
        {
            table.m_localizedStrings.RemoveAll(kv => !m_stringKeys.Contains(kv.Key));
            table.m_localizedAudio.RemoveAll(kv => !m_audiosKeys.Contains(kv.Key));
            table.m_localizedSprites.RemoveAll(kv => !m_spriteKeys.Contains(kv.Key));
        }
    }

    public Dictionary<string, List<string>> Keys => new(StringComparer.Ordinal)
    {
        ["strings"] = m_stringKeys,
        ["audios"] = m_audiosKeys,
        ["sprites"] = m_spriteKeys,
    };

    public List<string> StringKeys => m_stringKeys;
    public List<string> AudioKeys => m_audiosKeys;
    public List<string> SpriteKeys => m_spriteKeys;

    public int GetStringMaxRange() => Math.Max(0, m_stringKeys.Count);
    public int GetAudioMaxRange() => Math.Max(0, m_audiosKeys.Count);
    public int GetSpriteMaxRange() => Math.Max(0, m_spriteKeys.Count);

    private static bool TryFormat(string text, object?[] args, out string formatted)
    {
        try
        {
            formatted = string.Format(CultureInfo.CurrentCulture, text, args);
            return true;
        }
        catch (FormatException)
        {
            formatted = text;
            return false;
        }
    }

    private static string? EnglishText(string key)
    {
        foreach (var table in Manager.Languages)
            if (table.m_language == Language.English)
                return table.GetString(key);
        return null;
    }

    /// <summary>Forgets a manager of an earlier host's world (tests start many hosts in one process).</summary>
    public static void ForgetOtherWorlds()
    {
        var world = SingletonWorld.Current;
        if (InstanceReference != null && (InstanceReference.GameObject.IsDestroyed || InstanceReference.World != world))
            InstanceReference = null;
        if (KnownInstance is { } known && known.World != world)
            DestroySingleton();
    }

    /// <summary>Drops the language-change handlers of an earlier host's objects, as a new host is wired.</summary>
    public static void ForgetOtherWorldsListeners() => onLanguageChanged = SingletonWorld.OnlyThisWorld(onLanguageChanged);
}
