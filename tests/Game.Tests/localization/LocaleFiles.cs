using System.Text.RegularExpressions;
using ZentrikEngine.Localization;

namespace Game.Tests.Localization;

/// <summary>The locale tables shipped with the game, read as the game reads them.</summary>
internal static partial class LocaleFiles
{
    /// <summary>Every language whose table is shipped, English first.</summary>
    public static readonly Language[] Present = [.. Enum.GetValues<Language>().Where(LocaleResources.Has)];

    public static TheoryData<Language> PresentData => [.. Present];

    public static string Text(Language language) =>
        LocaleResources.ReadText(LocaleResources.ResourceName(language)) ?? throw new InvalidOperationException($"no table for {language}");

    public static List<StringKV> Entries(Language language, List<string>? problems = null) => LocaleTable.Parse(Text(language), problems);

    /// <summary>The numbered placeholders of a text, e.g. {0} and {1:N0} give 0 and 1.</summary>
    public static SortedSet<int> Placeholders(string text)
    {
        var found = new SortedSet<int>();
        foreach (Match m in PlaceholderPattern().Matches(text.Replace("{{", "").Replace("}}", "")))
            found.Add(int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        return found;
    }

    [GeneratedRegex(@"\{(\d+)[^{}]*\}")]
    private static partial Regex PlaceholderPattern();
}
