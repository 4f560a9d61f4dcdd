using System.Text;
using Engine.Text;
using ZentrikEngine.Localization;

namespace Game.Tests.Localization;

/// <summary>
/// Every character of every table has a glyph in the face the text renderer picks for its language:
/// no box, and no stray system face standing in for a script's own Noto face. The fonts come with
/// tools/setup.sh; without them this fails, as the game would draw boxes.
/// </summary>
public sealed class GlyphCoverageTests : IDisposable
{
    private readonly SkiaTextRenderer _renderer = new();

    public static TheoryData<Language> Tables => LocaleFiles.PresentData;

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_text_of_the_table_draws_without_a_box(Language language)
    {
        foreach (var entry in LocaleFiles.Entries(language))
            AssertDrawable(entry.Value, language, $"{language} {entry.Key}");
    }

    [Fact]
    public void Every_language_name_draws_in_its_own_script_without_a_box()
    {
        foreach (var language in Enum.GetValues<Language>())
            AssertDrawable(LanguageNames.Own(language), language, $"the name of {language}");
    }

    private void AssertDrawable(string text, Language language, string what)
    {
        var tag = language.Code();
        foreach (var bold in new[] { false, true })
        {
            var missing = _renderer.MissingGlyphs(text, tag, bold);
            Assert.True(missing.Count == 0, $"{what}: no font has {string.Join(" ", missing.Select(c => $"U+{c:X4}"))}");
        }
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune) || Rune.IsControl(rune))
                continue;
            var family = _renderer.FontFamilyFor(rune.Value, tag, bold: true);
            Assert.True(family != null && family.StartsWith("Noto", StringComparison.Ordinal),
                $"{what}: U+{rune.Value:X4} '{rune}' is drawn by {family ?? "no font"}");
        }
    }

    public void Dispose() => _renderer.Dispose();
}
