/*
 * Turns whatever the system offers into one SystemLanguage value. Detect tries the environment
 * variables first, except on Windows, and falls back to the current UI culture when they give
 * nothing known. Both routes end in FromTag, which strips the tag to its language part and looks
 * that up, with Chinese split by script or region. Unknown is the shared "no answer" value: it
 * moves the search on to the next source and is returned when the last one fails too. No state is
 * kept, so each call reads its sources afresh.
 */
using System.Globalization;

namespace Engine.Device;

/// <summary>Finds the system language from a culture, a language tag or the locale variables.</summary>
public static class LanguageDetector
{
    /// <summary>
    /// The order decides the result, since the search stops at the first known language:
    /// LANGUAGE=de with LANG=en_US gives German.
    /// </summary>
    private static readonly string[] s_localeVariables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The language the user runs the system in.</summary>
    public static SystemLanguage Detect()
    {
        var fromEnvironment = OperatingSystem.IsWindows()
            ? SystemLanguage.Unknown
            : FromEnvironment(Environment.GetEnvironmentVariable);
        // The result can still be Unknown, when the culture's language is not in the table either.
        return fromEnvironment != SystemLanguage.Unknown
            ? fromEnvironment
            : FromCulture(CultureInfo.CurrentUICulture);
    }

    /// <summary>
    /// The full name keeps the script and region, which a bare language code would lose; Chinese
    /// needs them.
    /// </summary>
    public static SystemLanguage FromCulture(CultureInfo culture) => FromTag(culture.Name);

    /// <summary>
    /// The first locale variable that names a language, in the order gettext reads them.
    /// "C" and "POSIX" name none.
    /// </summary>
    public static SystemLanguage FromEnvironment(Func<string, string?> getVariable)
    {
        foreach (var name in s_localeVariables)
        {
            var value = getVariable(name);
            if (string.IsNullOrEmpty(value))
                continue;
            // LANGUAGE is a list of preferences: "pt_BR:pt:en".
            var first = value.Split(':', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            // A value of nothing but colons leaves no entries, so it counts as unset.
            if (first is null)
                continue;
            // An unknown language moves on to the next variable: LC_ALL=C with LANG=fr_FR gives
            // French.
            var language = FromTag(first);
            if (language != SystemLanguage.Unknown)
                return language;
        }
        return SystemLanguage.Unknown;
    }

    /// <summary>
    /// A language tag ("pt-BR", "zh-Hant-TW") or a POSIX locale name ("pt_BR.UTF-8", "sr_RS@latin").
    /// </summary>
    public static SystemLanguage FromTag(string tag)
    {
        // The encoding and modifier must go before the split: "zh_TW.Big5" would otherwise yield
        // "tw.big5", match no region and come out as Simplified.
        var end = tag.AsSpan();
        var cut = end.IndexOfAny('.', '@');
        if (cut >= 0)
            end = end[..cut];
        var parts = end.ToString().ToLowerInvariant().Split('-', '_');
        var language = parts[0];
        if (language is "zh")
            return IsTraditionalChinese(parts) ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        return FromLanguageCode(language);
    }

    private static bool IsTraditionalChinese(string[] parts)
    {
        // Starts after the language itself. The first telling part wins, so "zh-Hans-HK" is
        // Simplified despite its region.
        for (var i = 1; i < parts.Length; i++)
        {
            switch (parts[i])
            {
                case "hans" or "chs" or "cn" or "sg":
                    return false;
                case "hant" or "cht" or "tw" or "hk" or "mo":
                    return true;
            }
        }
        // Plain "zh", or one with no part listed above, counts as Simplified.
        return false;
    }

    /// <summary>
    /// Expects a lowercase code without region. Chinese is settled before this lookup, so an entry
    /// for "zh" here would never be reached. The older codes "in" and "iw" still give Indonesian
    /// and Hebrew.
    /// </summary>
    private static SystemLanguage FromLanguageCode(string code) => code switch
    {
        "en" or "eng" => SystemLanguage.English,
        "fr" or "fra" => SystemLanguage.French,
        "es" or "spa" => SystemLanguage.Spanish,
        "it" or "ita" => SystemLanguage.Italian,
        "de" or "deu" => SystemLanguage.German,
        "ko" or "kor" => SystemLanguage.Korean,
        "ja" or "jpn" => SystemLanguage.Japanese,
        "ru" or "rus" => SystemLanguage.Russian,
        "pt" or "por" => SystemLanguage.Portuguese,
        "pl" or "pol" => SystemLanguage.Polish,
        "bn" or "ben" => SystemLanguage.Bengali,
        "bs" or "bos" => SystemLanguage.Bosnian,
        "ca" or "cat" => SystemLanguage.Catalan,
        "cs" or "ces" => SystemLanguage.Czech,
        "cy" or "cym" => SystemLanguage.Welsh,
        "da" or "dan" => SystemLanguage.Danish,
        "fi" or "fin" => SystemLanguage.Finnish,
        "hi" or "hin" => SystemLanguage.Hindi,
        "hr" or "hrv" => SystemLanguage.Croatian,
        "hu" or "hun" => SystemLanguage.Hungarian,
        "id" or "in" or "ind" => SystemLanguage.Indonesian,
        "nl" or "nld" => SystemLanguage.Dutch,
        "sk" or "slk" => SystemLanguage.Slovak,
        "sq" or "sqi" => SystemLanguage.Albanian,
        "sr" or "srp" => SystemLanguage.Serbian,
        "sv" or "swe" => SystemLanguage.Swedish,
        "sw" or "swa" => SystemLanguage.Swahili,
        "ta" or "tam" => SystemLanguage.Tamil,
        "th" or "tha" => SystemLanguage.Thai,
        "tr" or "tur" => SystemLanguage.Turkish,
        "vi" or "vie" => SystemLanguage.Vietnamese,
        "ar" or "ara" => SystemLanguage.Arabic,
        "af" or "afr" => SystemLanguage.Afrikaans,
        "eu" or "eus" => SystemLanguage.Basque,
        "be" or "bel" => SystemLanguage.Belarusian,
        "bg" or "bul" => SystemLanguage.Bulgarian,
        "et" or "est" => SystemLanguage.Estonian,
        "fo" or "fao" => SystemLanguage.Faroese,
        "el" or "ell" => SystemLanguage.Greek,
        "he" or "iw" or "heb" => SystemLanguage.Hebrew,
        "is" or "isl" => SystemLanguage.Icelandic,
        "lv" or "lav" => SystemLanguage.Latvian,
        "lt" or "lit" => SystemLanguage.Lithuanian,
        "ms" or "msa" => SystemLanguage.Malay,
        "nb" or "nn" or "no" or "nob" or "nno" or "nor" => SystemLanguage.Norwegian,
        "fa" or "fas" => SystemLanguage.Persian,
        "ro" or "ron" => SystemLanguage.Romanian,
        "sl" or "slv" => SystemLanguage.Slovenian,
        "uk" or "ukr" => SystemLanguage.Ukrainian,
        "fil" or "tl" or "tgl" => SystemLanguage.Filipino,
        "ur" or "urd" => SystemLanguage.Urdu,
        _ => SystemLanguage.Unknown,
    };
}
