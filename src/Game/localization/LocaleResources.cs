using System.Reflection;
using Engine.Diagnostics;

namespace ZentrikEngine.Localization;

/// <summary>
/// The locale tables shipped inside the game: one file a language, named after it
/// (locale/English.txt, locale/ChineseTW.txt). A language without a file has no table.
/// </summary>
public static class LocaleResources
{
    public const string Folder = "locale/";

    private static readonly Assembly s_assembly = typeof(LocaleResources).Assembly;

    public static string ResourceName(Language language) => Folder + language + ".txt";

    public static bool Has(Language language) => s_assembly.GetManifestResourceInfo(ResourceName(language)) != null;

    /// <summary>The text of a content file under locale/, or null when there is none.</summary>
    public static string? ReadText(string resourceName)
    {
        using var stream = s_assembly.GetManifestResourceStream(resourceName);
        if (stream == null)
            return null;
        using var reader = new StreamReader(stream, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>The language's table, or null when it has no file; lines it can't read are logged and skipped.</summary>
    public static LocalizedLanguage? Load(Language language)
    {
        var text = ReadText(ResourceName(language));
        if (text == null)
            return null;
        var problems = new List<string>();
        var table = new LocalizedLanguage(LocaleTable.Parse(text, problems)) { Language = language };
        if (problems.Count > 0)
            Log.Warning($"{ResourceName(language)}: {string.Join("; ", problems)}");
        return table;
    }

    /// <summary>Every shipped table, in the order of the languages.</summary>
    public static List<LocalizedLanguage> LoadAll()
    {
        var tables = new List<LocalizedLanguage>();
        foreach (var language in Enum.GetValues<Language>())
            if (Load(language) is { } table)
                tables.Add(table);
        return tables;
    }
}
