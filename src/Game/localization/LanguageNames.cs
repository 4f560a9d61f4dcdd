namespace ZentrikEngine.Localization;

/// <summary>Each language's name in its own script ("Deutsch", "日本語"), for the language menu.</summary>
public static class LanguageNames
{
    public const string ResourceName = LocaleResources.Folder + "LanguageNames.tsv";

    private static readonly Lazy<Dictionary<string, string>> s_names = new(Read);

    /// <summary>The language's own name, or its name in English when the table lacks it.</summary>
    public static string Own(Language language) =>
        s_names.Value.TryGetValue(language.ToString(), out var name) && name.Length > 0 ? name : language.ToString();

    private static Dictionary<string, string> Read()
    {
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var kv in LocaleTable.Parse(LocaleResources.ReadText(ResourceName) ?? ""))
            names[kv.Key] = kv.Value;
        return names;
    }
}
