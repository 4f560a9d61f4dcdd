using Engine.Device;

namespace ZentrikEngine.Localization;

public static class LanguageExtensions
{
    private static readonly Language[] s_values = Enum.GetValues<Language>();
    private static readonly string[] s_names = Enum.GetNames<Language>();

    public static Locale ToLocale(this Language language) =>
        Locale.WithName(language.ToString()) ?? throw new ArgumentOutOfRangeException(nameof(language), language, "not a language of the game");

    public static string Code(this Language language) => language.ToLocale().LanguageCode;

    /// <summary>Parses a language name exactly as written (case counts); numbers are not names.</summary>
    public static bool TryParseName(string? name, out Language language)
    {
        for (var i = 0; i < s_names.Length; i++)
            if (string.Equals(s_names[i], name, StringComparison.Ordinal))
            {
                language = s_values[i];
                return true;
            }
        language = Language.English;
        return false;
    }

    /// <summary>The game's language for the system's, or null when the game doesn't speak it.</summary>
    public static Language? ToGameLanguage(this SystemLanguage system) => system switch
    {
        SystemLanguage.ChineseSimplified => Language.Chinese,
        SystemLanguage.ChineseTraditional => Language.ChineseTW,
        _ => TryParseName(system.ToString(), out var language) ? language : null,
    };
}
