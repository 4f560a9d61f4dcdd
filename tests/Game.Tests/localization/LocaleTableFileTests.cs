/*
 * Guards the shipped tables against drifting from the key table in R3.strings. The key table is
 * checked against its own fields first, then English against the key table, then every shipped
 * translation for keys, order and placeholders. A new key therefore has to be added to the field
 * list, to Names and to each table at the same position. The last two tests look at the resource
 * folder and at the table of the languages' own names.
 */
using System.Reflection;
using ZentrikEngine.Localization;

namespace Game.Tests.Localization;

/// <summary>The table files: every key in every language, the same placeholders, texts that format.</summary>
public class LocaleTableFileTests
{
    /// <summary>
    /// The expected keys in their expected order, taken from one comma-separated string.
    /// </summary>
    private static readonly string[] s_keys = R3.strings.Names.Split(',');

    [Fact]
    public void The_key_table_names_every_key_once_in_the_order_of_its_fields()
    {
        // Reads the static QelString fields by reflection, so a field left out of Names is found.
        // The comparison below relies on the fields coming back in the order they are declared.
        var fields = typeof(R3.strings).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(QelString))
            .Select(f => (f.Name, ((QelString)f.GetValue(null)!).key))
            .ToArray();

        Assert.Equal(s_keys, fields.Select(f => f.Name));
        Assert.All(fields, f => Assert.Equal(f.Name, f.key));
        Assert.Equal(s_keys.Length, s_keys.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void English_is_shipped_and_holds_every_key_in_the_key_table_order()
    {
        Assert.Contains(Language.English, LocaleFiles.Present);
        Assert.Equal(s_keys, LocaleFiles.Entries(Language.English).Select(e => e.Key));
    }

    [Theory]
    [MemberData(nameof(LocaleFiles.PresentData), MemberType = typeof(LocaleFiles))]
    public void Each_table_reads_cleanly_and_has_Englishs_keys_in_Englishs_order(Language language)
    {
        var problems = new List<string>();
        var entries = LocaleFiles.Entries(language, problems);

        Assert.Empty(problems);
        // the name, then for a translation its own name in brackets
        var firstLine = LocaleFiles.Text(language).TrimStart('\uFEFF').ReplaceLineEndings("\n").Split('\n')[0];
        // Accepts "# Language: French" as well as "# Language: French (Français)", but nothing
        // after the closing bracket.
        Assert.Matches("^# Language: " + language + @"( \(.+\))?$", firstLine);
        Assert.Equal(s_keys, entries.Select(e => e.Key));
        Assert.All(entries, e => Assert.False(string.IsNullOrWhiteSpace(e.Value), $"{language} {e.Key} is empty"));
    }

    [Theory]
    [MemberData(nameof(LocaleFiles.PresentData), MemberType = typeof(LocaleFiles))]
    public void Each_translation_keeps_the_placeholders_of_the_English_text_and_formats(Language language)
    {
        var english = LocaleFiles.Entries(Language.English).ToDictionary(e => e.Key, e => e.Value, StringComparer.Ordinal);
        foreach (var entry in LocaleFiles.Entries(language))
        {
            var expected = LocaleFiles.Placeholders(english[entry.Key]);
            // Compares sets of numbers, so a translation may reorder or repeat placeholders but
            // not drop or add one.
            Assert.True(expected.SetEquals(LocaleFiles.Placeholders(entry.Value)),
                $"{language} {entry.Key}: placeholders {{{string.Join(",", LocaleFiles.Placeholders(entry.Value))}}}, English has {{{string.Join(",", expected)}}}");
            // Formatting needs an argument for every index up to the highest, even if some are
            // unused: a highest placeholder of {2} gives three arguments, 1234, 1235 and 1236. A
            // text without placeholders gets none.
            var args = Enumerable.Range(0, expected.Count == 0 ? 0 : expected.Max + 1).Select(i => (object)(1234 + i)).ToArray();
            // string.Format throws on a stray brace or an index without an argument, which fails
            // the test for that table.
            var formatted = string.Format(System.Globalization.CultureInfo.InvariantCulture, entry.Value, args);
            Assert.False(string.IsNullOrWhiteSpace(formatted));
        }
    }

    [Fact]
    public void The_locale_folder_holds_only_tables_named_after_languages_and_the_own_names_table()
    {
        var names = typeof(LocaleResources).Assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith(LocaleResources.Folder, StringComparison.Ordinal));

        // A misspelt file name would otherwise go unnoticed, because no language would ask for
        // that resource.
        Assert.All(names, name => Assert.True(name == LanguageNames.ResourceName
            || Enum.GetValues<Language>().Any(l => LocaleResources.ResourceName(l) == name), $"{name} is no language's table"));
    }

    [Fact]
    public void Every_language_has_its_own_name_in_its_own_script()
    {
        var problems = new List<string>();
        var entries = LocaleTable.Parse(LocaleResources.ReadText(LanguageNames.ResourceName)!, problems);

        Assert.Empty(problems);
        // This table covers every language in enum order, including those whose own texts are not
        // shipped.
        Assert.Equal(Enum.GetNames<Language>(), entries.Select(e => e.Key));
        Assert.Equal("Deutsch", LanguageNames.Own(Language.German));
        Assert.Equal("日本語", LanguageNames.Own(Language.Japanese));
        Assert.Equal("العربية", LanguageNames.Own(Language.Arabic));
        Assert.Equal("繁體中文", LanguageNames.Own(Language.ChineseTW));
        // Two languages with the same name could not be told apart in a list, so the names must
        // all differ.
        Assert.Equal(Enum.GetValues<Language>().Length, Enum.GetValues<Language>().Select(LanguageNames.Own).Distinct().Count());
    }
}
