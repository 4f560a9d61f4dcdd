/*
 * Pins the set of languages and the ways to reach one: by number, locale code, exact name, device
 * language and command-line option. Number, order and names are compared with literals, so adding,
 * moving or renaming a language fails here first. The command-line tests also depend on which
 * tables are shipped, since a known language without texts is refused.
 */
using Engine.Device;
using ZentrikEngine.Localization;

namespace Game.Tests.Localization;

/// <summary>The language list, the locales, and the names languages go by on the command line and on the device.</summary>
public class LanguageTests
{
    [Fact]
    public void There_are_34_languages_each_with_one_locale_in_the_fixed_order()
    {
        string[] order =
        [
            "Bengali", "Bosnian", "Catalan", "Czech", "Welsh", "Danish", "German", "English", "Spanish", "Finnish",
            "French", "Hindi", "Croatian", "Hungarian", "Indonesian", "Italian", "Japanese", "Korean", "Dutch",
            "Polish", "Portuguese", "Russian", "Slovak", "Albanian", "Serbian", "Swedish", "Swahili", "Tamil",
            "Thai", "Turkish", "Vietnamese", "Chinese", "Arabic", "ChineseTW",
        ];

        Assert.Equal(34, Enum.GetValues<Language>().Length);
        // The numbers must run from 0 to 33 without a gap.
        Assert.Equal(Enumerable.Range(0, 34), Enum.GetValues<Language>().Select(l => (int)l));
        Assert.Equal(order, Locale.AllLocales.Select(l => l.Name));
        // Ties each enum member to its locale by name; with the order above, a locale attached to
        // the wrong language is noticed.
        Assert.All(Enum.GetValues<Language>(), l => Assert.Equal(l.ToString(), l.ToLocale().Name));
        Assert.All(Locale.AllLocales, l => Assert.Equal("", l.Country));
    }

    /// <summary>
    /// The codes are the game's own and need not be the current ISO ones: Indonesian is "in", not
    /// "id". Traditional Chinese carries its region inside the code, as the country is empty for
    /// every locale.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "en")]
    [InlineData(Language.Indonesian, "in")]
    [InlineData(Language.ChineseTW, "zh-tw")]
    [InlineData(Language.Chinese, "zh")]
    [InlineData(Language.Welsh, "cy")]
    [InlineData(Language.Albanian, "sq")]
    public void A_language_has_the_code_of_its_locale(Language language, string code)
    {
        Assert.Equal(code, language.Code());
        // The text ends in a separator because the empty country follows it, as in "English : en :
        // ".
        Assert.Equal($"{language} : {code} : ", language.ToLocale().Informations);
        Assert.Equal(language.ToString(), language.ToLocale().ToString());
    }

    /// <summary>
    /// Lookup by name is case-sensitive and an empty name finds nothing, for both ways of looking
    /// up.
    /// </summary>
    [Theory]
    [InlineData("English", true)]
    [InlineData("english", false)]
    [InlineData("ChineseTW", true)]
    [InlineData("Chinesetw", false)]
    [InlineData("", false)]
    public void A_locale_is_found_by_its_exact_name_only(string name, bool found)
    {
        Assert.Equal(found, Locale.WithName(name) != null);
        Assert.Equal(found, LanguageExtensions.TryParseName(name, out _));
    }

    [Fact]
    public void Each_language_is_the_device_language_of_exactly_one_system_language()
    {
        var mapped = Enum.GetValues<SystemLanguage>()
            .Select(s => (System: s, Game: s.ToGameLanguage()))
            .Where(p => p.Game != null)
            .ToArray();

        Assert.Equal(Language.Chinese, SystemLanguage.ChineseSimplified.ToGameLanguage());
        Assert.Equal(Language.ChineseTW, SystemLanguage.ChineseTraditional.ToGameLanguage());
        Assert.Null(SystemLanguage.Unknown.ToGameLanguage());
        Assert.Null(SystemLanguage.Ukrainian.ToGameLanguage());
        // Comparing the sorted lists with duplicates kept proves both halves: a language no system
        // language maps to would be missing, and one mapped to twice would make the list longer.
        Assert.Equal(Enum.GetValues<Language>().Order(), mapped.Select(p => p.Game!.Value).Order());
    }

    public static TheoryData<Language> AllLanguages => [.. Enum.GetValues<Language>()];

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void The_command_line_takes_a_language_with_texts_in_any_case(Language language)
    {
        // Upper case, such as "CHINESETW", would fail the exact lookup by name, so the option has
        // to match more loosely.
        var (chosen, error) = LanguageOption.Parse(language.ToString().ToUpperInvariant());

        if (LocaleResources.Has(language))
            Assert.Equal((language, null), (chosen, error));
        else
        {
            Assert.Null(chosen);
            Assert.Contains($"no texts in {language}", error);
        }
    }

    [Fact]
    public void The_command_line_refuses_a_name_that_is_no_language_and_lists_them()
    {
        var (chosen, error) = LanguageOption.Parse("Klingon");

        Assert.Null(chosen);
        Assert.Contains("'Klingon' is not a language", error);
        // One name from the end of the list stands for the whole list in the message.
        Assert.Contains("ChineseTW", error);
    }
}
