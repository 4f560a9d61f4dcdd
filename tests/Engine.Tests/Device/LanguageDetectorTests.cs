/*
 * Pins how LanguageDetector arrives at a SystemLanguage from a .NET culture, from a POSIX locale
 * name and from the locale environment variables, which it reads through a lookup function. Each
 * route has its own table of cases, and input that names no known language comes out as Unknown.
 * The last test guards the spelling of the enum members, which has to match names kept as text.
 */
using System.Globalization;
using Engine.Device;

namespace Engine.Tests.Device;

public sealed class LanguageDetectorTests
{
    /// <summary>
    /// Chinese is the language whose script or region decides the result: CN, SG and Hans give
    /// simplified, TW, HK and Hant traditional. Elsewhere these parts do not matter, so sr-Latn-RS
    /// is plain Serbian.
    /// </summary>
    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("fr-CA", SystemLanguage.French)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("id-ID", SystemLanguage.Indonesian)]
    [InlineData("sr-Latn-RS", SystemLanguage.Serbian)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("cy-GB", SystemLanguage.Welsh)]
    [InlineData("ar-EG", SystemLanguage.Arabic)]
    [InlineData("he-IL", SystemLanguage.Hebrew)]
    [InlineData("fil-PH", SystemLanguage.Filipino)]
    public void Cultures_map_to_their_language(string culture, SystemLanguage language)
    {
        Assert.Equal(language, LanguageDetector.FromCulture(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void The_invariant_culture_has_no_language()
    {
        Assert.Equal(SystemLanguage.Unknown, LanguageDetector.FromCulture(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The codeset after the dot and the modifier after the at sign have no effect:
    /// sr_RS.UTF-8@latin is Serbian. The old codes in and iw still count as Indonesian and Hebrew,
    /// while C and POSIX name no language.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", SystemLanguage.Portuguese)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("sr_RS.UTF-8@latin", SystemLanguage.Serbian)]
    [InlineData("zh_TW.Big5", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_CN.GB18030", SystemLanguage.ChineseSimplified)]
    [InlineData("in_ID", SystemLanguage.Indonesian)]
    [InlineData("iw_IL", SystemLanguage.Hebrew)]
    [InlineData("C", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    public void Locale_names_map_to_their_language(string locale, SystemLanguage language)
    {
        Assert.Equal(language, LanguageDetector.FromTag(locale));
    }

    /// <summary>
    /// The columns are LANGUAGE, LC_ALL, LC_MESSAGES and LANG, and the first that yields a language
    /// wins. LANGUAGE may be a list, so pl:en gives Polish. In the fifth row the empty value and C
    /// yield nothing, so the search goes on to sv_SE.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "ja_JP.UTF-8", SystemLanguage.Japanese)]
    [InlineData(null, "ko_KR.UTF-8", null, "ja_JP.UTF-8", SystemLanguage.Korean)]
    [InlineData(null, null, "it_IT", "ja_JP.UTF-8", SystemLanguage.Italian)]
    [InlineData("pl:en", "ko_KR.UTF-8", null, "ja_JP.UTF-8", SystemLanguage.Polish)]
    [InlineData("", "C", null, "sv_SE.UTF-8", SystemLanguage.Swedish)]
    [InlineData(null, null, null, null, SystemLanguage.Unknown)]
    public void Locale_variables_are_read_in_gettext_order(string? language, string? all, string? messages, string? lang, SystemLanguage expected)
    {
        var variables = new Dictionary<string, string?>
        {
            ["LANGUAGE"] = language,
            ["LC_ALL"] = all,
            ["LC_MESSAGES"] = messages,
            ["LANG"] = lang,
        };

        Assert.Equal(expected, LanguageDetector.FromEnvironment(name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void Languages_the_game_has_keep_its_spelling()
    {
        string[] gameNames =
        [
            "English", "French", "Spanish", "Italian", "German", "Korean", "Japanese", "Russian", "Portuguese",
            "Polish", "Bengali", "Bosnian", "Catalan", "Czech", "Welsh", "Danish", "Finnish", "Hindi", "Croatian",
            "Hungarian", "Indonesian", "Dutch", "Slovak", "Albanian", "Serbian", "Swedish", "Swahili", "Tamil",
            "Thai", "Turkish", "Vietnamese", "Arabic",
        ];

        // Case counts, so a member that differs only in capitals fails too, and the message names
        // the one that is missing.
        foreach (var name in gameNames)
            Assert.True(Enum.TryParse<SystemLanguage>(name, ignoreCase: false, out _), name);
    }
}
