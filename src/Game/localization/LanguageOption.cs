namespace ZentrikEngine.Localization;

/// <summary>Reads a language named on the command line: a language of the game that has its texts.</summary>
public static class LanguageOption
{
    /// <summary>The language, or null and a message for the player saying what was wrong.</summary>
    public static (Language? Language, string? Error) Parse(string name)
    {
        foreach (var language in Enum.GetValues<Language>())
        {
            // the command line forgives case; stored names don't
            if (!string.Equals(language.ToString(), name, StringComparison.OrdinalIgnoreCase))
                continue;
            if (LocaleResources.Has(language))
                return (language, null);
            return (null, $"there are no texts in {language} yet; languages with texts: {string.Join(", ", WithTexts())}");
        }
        return (null, $"'{name}' is not a language of the game; the languages are {string.Join(", ", Enum.GetNames<Language>())}");
    }

    private static IEnumerable<Language> WithTexts()
    {
        foreach (var language in Enum.GetValues<Language>())
            if (LocaleResources.Has(language))
                yield return language;
    }
}
