/*
 * Maps language names to the codes used elsewhere in the game, such as the tag that text labels
 * get for picking fonts. Each locale is an immutable static record, and all of them are gathered
 * in one array that WithName searches. LanguageExtensions.ToLocale looks a Language up by its enum
 * name and throws when nothing matches, so a new enum member needs a locale here with exactly the
 * same spelling. A new locale must be added both as a field and in the array, or lookups won't
 * find it.
 */
namespace ZentrikEngine.Localization;

/// <summary>A language's name and code; one static locale per language.</summary>
public sealed record Locale(string Name, string LanguageCode, string Country)
{
    public static readonly Locale Bengali = new("Bengali", "bn", "");
    public static readonly Locale Bosnian = new("Bosnian", "bs", "");
    public static readonly Locale Catalan = new("Catalan", "ca", "");
    public static readonly Locale Czech = new("Czech", "cs", "");
    public static readonly Locale Welsh = new("Welsh", "cy", "");
    public static readonly Locale Danish = new("Danish", "da", "");
    public static readonly Locale German = new("German", "de", "");
    public static readonly Locale English = new("English", "en", "");
    public static readonly Locale Spanish = new("Spanish", "es", "");
    public static readonly Locale Finnish = new("Finnish", "fi", "");
    public static readonly Locale French = new("French", "fr", "");
    public static readonly Locale Hindi = new("Hindi", "hi", "");
    public static readonly Locale Croatian = new("Croatian", "hr", "");
    public static readonly Locale Hungarian = new("Hungarian", "hu", "");
    public static readonly Locale Indonesian = new("Indonesian", "in", "");
    public static readonly Locale Italian = new("Italian", "it", "");
    public static readonly Locale Japanese = new("Japanese", "ja", "");
    public static readonly Locale Korean = new("Korean", "ko", "");
    public static readonly Locale Dutch = new("Dutch", "nl", "");
    public static readonly Locale Polish = new("Polish", "pl", "");
    public static readonly Locale Portuguese = new("Portuguese", "pt", "");
    public static readonly Locale Russian = new("Russian", "ru", "");
    public static readonly Locale Slovak = new("Slovak", "sk", "");
    public static readonly Locale Albanian = new("Albanian", "sq", "");
    public static readonly Locale Serbian = new("Serbian", "sr", "");
    public static readonly Locale Swedish = new("Swedish", "sv", "");
    public static readonly Locale Swahili = new("Swahili", "sw", "");
    public static readonly Locale Tamil = new("Tamil", "ta", "");
    public static readonly Locale Thai = new("Thai", "th", "");
    public static readonly Locale Turkish = new("Turkish", "tr", "");
    public static readonly Locale Vietnamese = new("Vietnamese", "vi", "");
    /// <summary>
    /// The two Chinese entries differ in name and code: Language.Chinese leads to "zh" and
    /// Language.ChineseTW to "zh-tw".
    /// </summary>
    public static readonly Locale Chinese = new("Chinese", "zh", "");
    public static readonly Locale Arabic = new("Arabic", "ar", "");
    public static readonly Locale ChineseTW = new("ChineseTW", "zh-tw", "");

    /// <summary>
    /// Static fields are initialized in the order they are written, so this array has to stay below
    /// the locales; placed above them it would be filled with nulls.
    /// </summary>
    private static readonly Locale[] s_all =
    [
        Bengali, Bosnian, Catalan, Czech, Welsh, Danish, German, English, Spanish, Finnish, French, Hindi,
        Croatian, Hungarian, Indonesian, Italian, Japanese, Korean, Dutch, Polish, Portuguese, Russian,
        Slovak, Albanian, Serbian, Swedish, Swahili, Tamil, Thai, Turkish, Vietnamese, Chinese, Arabic, ChineseTW,
    ];

    public static IReadOnlyList<Locale> AllLocales => s_all;

    /// <summary>
    /// With an empty country the text still ends in the separator: English gives "English : en : ".
    /// </summary>
    public string Informations => Name + " : " + LanguageCode + " : " + Country;

    /// <summary>The first locale whose name is exactly this one (case counts), or null.</summary>
    public static Locale? WithName(string name)
    {
        // A plain scan in array order; "german" finds nothing because the comparison is ordinal,
        // while "German" returns the locale with code "de".
        foreach (var locale in s_all)
            if (string.Equals(locale.Name, name, StringComparison.Ordinal))
                return locale;
        return null;
    }

    /// <summary>
    /// Replaces the text a record would generate, which lists all its properties, with the bare
    /// name.
    /// </summary>
    public override string ToString() => Name;
}
