/*
 * Pins down which font family SkiaTextRenderer picks for a character, given an optional language
 * tag and a bold flag. Single characters go straight to FontFamilyFor; the last test lays out a
 * whole string and reads the face of each run, because there the neighbouring characters affect
 * the choice. The renderer is the one shared through the Skia collection.
 */
using Engine.Drawing;
using Engine.Text;

namespace Engine.Tests.Text;

[Collection(SkiaTextCollection.Name)]
public sealed class FontChoiceTests(SkiaTextFixture fixture)
{
    private readonly SkiaTextRenderer _renderer = fixture.Renderer;

    /// <summary>
    /// Chinese, Japanese and Korean share Han characters, so the tag decides between faces: 骨 gives
    /// SC untagged or with zh, but TC with zh-tw or zh-Hant. Kana and Hangul find their face
    /// without a tag.
    /// </summary>
    [Theory]
    [InlineData('A', null, "Noto Sans")]
    [InlineData('ệ', "vi", "Noto Sans")]
    [InlineData('Ж', "ru", "Noto Sans")]
    [InlineData('ب', "ar", "Noto Sans Arabic")]
    [InlineData('ب', null, "Noto Sans Arabic")]
    [InlineData('क', "hi", "Noto Sans Devanagari")]
    [InlineData('ক', "bn", "Noto Sans Bengali")]
    [InlineData('த', "ta", "Noto Sans Tamil")]
    [InlineData('ก', "th", "Noto Sans Thai")]
    [InlineData('骨', null, "Noto Sans CJK SC")]
    [InlineData('骨', "zh", "Noto Sans CJK SC")]
    [InlineData('骨', "zh-CN", "Noto Sans CJK SC")]
    [InlineData('骨', "zh-tw", "Noto Sans CJK TC")]
    [InlineData('骨', "zh-Hant", "Noto Sans CJK TC")]
    [InlineData('骨', "ja", "Noto Sans CJK JP")]
    [InlineData('骨', "ko", "Noto Sans CJK KR")]
    [InlineData('の', null, "Noto Sans CJK JP")]
    [InlineData('한', null, "Noto Sans CJK KR")]
    [InlineData('ש', "he", "Noto Sans Hebrew")]
    [InlineData('ሀ', null, "Noto Sans Ethiopic")]
    [InlineData('。', "zh-tw", "Noto Sans CJK TC")]
    public void Each_script_gets_its_own_family(char character, string? tag, string family) =>
        Assert.Equal(family, _renderer.FontFamilyFor(character, tag));

    [Theory]
    [InlineData('A')]
    [InlineData('ب')]
    [InlineData('क')]
    [InlineData('骨')]
    public void Bold_picks_the_same_family(char character) =>
        Assert.Equal(_renderer.FontFamilyFor(character), _renderer.FontFamilyFor(character, bold: true));

    [Fact]
    public void A_symbol_no_listed_family_has_is_found_through_the_system()
    {
        const int Snowman = 0x2603;
        string? family = _renderer.FontFamilyFor(Snowman);
        // The family that answers can differ between machines, so the test only rules out null and
        // Noto Sans, then checks that the glyph really exists.
        Assert.NotNull(family);
        Assert.NotEqual("Noto Sans", family);
        Assert.Empty(_renderer.MissingGlyphs("Snow ☃"));
    }

    [Fact]
    public void Han_in_a_kana_sentence_uses_the_Japanese_face_without_a_tag()
    {
        var layout = _renderer.Layout(new TextRequest("骨の直", 20, Color.White));
        // Untagged 骨 on its own resolves to the SC face; の in the same string moves it to the
        // Japanese one.
        Assert.All(layout.Runs, run => Assert.Equal("Noto Sans CJK JP", run.Face.Family));
    }
}
