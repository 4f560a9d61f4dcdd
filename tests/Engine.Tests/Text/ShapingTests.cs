/*
 * Checks that text is shaped and ordered, not just mapped character by character to glyphs. The
 * tests lay out short words with the shared renderer and inspect the placed glyphs. A glyph's
 * Cluster ties it back to an index in the source text, and its X gives the position on the line,
 * so comparing the two reveals the visual order.
 */
using Engine.Drawing;
using Engine.Text;
using Engine.Text.Layout;

namespace Engine.Tests.Text;

[Collection(SkiaTextCollection.Name)]
public sealed class ShapingTests(SkiaTextFixture fixture)
{
    private readonly SkiaTextRenderer _renderer = fixture.Renderer;

    [Theory]
    [InlineData("عملة")]
    [InlineData("العب")]
    [InlineData("مستوى")]
    public void Arabic_letters_take_their_joined_forms(string word)
    {
        var layout = Layout(word, "ar");
        var run = Assert.Single(layout.Runs);
        Assert.True(run.IsRightToLeft);
        var font = run.Face.Drawing;
        int joined = 0;
        foreach (var glyph in Glyphs(layout, run))
        {
            // GetGlyph returns the font's default glyph for the bare letter, so a different one
            // here means shaping has replaced it. For a four-letter word at least three must
            // differ.
            if (glyph.Glyph != font.GetGlyph(word[glyph.Cluster]))
                joined++;
        }
        // Every letter but a non-joining one at the end shows a contextual form, not the isolated one.
        Assert.True(joined >= word.Length - 1, $"{joined} of {word.Length} letters joined");
    }

    [Fact]
    public void Arabic_is_laid_out_right_to_left()
    {
        const string Word = "عملة";
        var layout = Layout(Word, "ar");
        var glyphs = layout.Glyphs.OrderBy(g => g.X).ToList();
        // From left to right the clusters must read 3, 2, 1, 0, which also requires exactly one
        // glyph per letter.
        Assert.Equal(Enumerable.Range(0, Word.Length).Reverse(), glyphs.Select(g => g.Cluster));
    }

    /// <summary>Words listed left to right as they must appear; each keeps its own reading direction.</summary>
    [Theory]
    [InlineData("العب 250 مرة", "ar", new[] { "مرة", "250", "العب" })]
    [InlineData("العب Play الآن", "ar", new[] { "الآن", "Play", "العب" })]
    [InlineData("المستوى 1,000", "ar", new[] { "1,000", "المستوى" })]
    [InlineData("Play العب now", "en", new[] { "Play", "العب", "now" })]
    [InlineData("Level 5", "ar", new[] { "Level", "5" })]
    [InlineData("250 عملة", null, new[] { "عملة", "250" })]
    public void Mixed_direction_text_reads_in_order(string text, string? tag, string[] visualOrder)
    {
        // The tag does not force the direction: "Level 5" tagged ar still reads left to right, and
        // untagged "250 عملة" puts the number on the right.
        var layout = Layout(text, tag);
        float previousRight = float.NegativeInfinity;
        foreach (string word in visualOrder)
        {
            // Finds the first occurrence, so a word in a test row must not also appear earlier in
            // its text.
            int start = text.IndexOf(word, StringComparison.Ordinal);
            var glyphs = layout.Glyphs.Where(g => g.Cluster >= start && g.Cluster < start + word.Length).ToList();
            Assert.NotEmpty(glyphs);
            // The leftmost glyph of this word must start beyond the rightmost glyph of the
            // previous one; negative infinity lets the first word pass.
            Assert.True(glyphs.Min(g => g.X) > previousRight, $"'{word}' is not right of the word before it");
            previousRight = glyphs.Max(g => g.X);

            // Looks for letters of the Arabic block, so the digits in "250" count as left to right
            // even inside an Arabic sentence.
            bool rightToLeft = word.Any(c => c >= 0x600 && c <= 0x6FF);
            var clusters = glyphs.OrderBy(g => g.X).Select(g => g.Cluster).ToList();
            // The clusters are compared with a sorted copy of themselves, so a ligature that skips
            // an index does not fail the test.
            var expected = rightToLeft ? clusters.OrderDescending() : clusters.Order();
            Assert.Equal(expected, clusters);
        }
    }

    [Theory]
    [InlineData("स्तर", "hi")]
    [InlineData("क्षमा", "hi")]
    [InlineData("श्री", "hi")]
    [InlineData("स्तर", "bn")]
    [InlineData("ক্ষমা", "bn")]
    [InlineData("স্তর", "bn")]
    [InlineData("க்ஷ", "ta")]
    public void Indic_conjuncts_shape_to_fewer_glyphs_than_characters(string word, string tag)
    {
        var layout = Layout(word, tag);
        // "स्तर" has four characters, counting the virama, so at least two of them must merge for
        // it to pass.
        Assert.True(layout.Glyphs.Count < word.Length, $"{layout.Glyphs.Count} glyphs for {word.Length} characters");
    }

    [Fact]
    public void A_vowel_sign_written_after_its_consonant_is_drawn_before_it()
    {
        // Devanagari i-matra: typed after क, placed to its left.
        const string Word = "कि";
        var glyphs = Layout(Word, "hi").Glyphs;
        Assert.Equal(2, glyphs.Count);
        // If the first glyph is not the one क gets alone, the vowel sign has moved ahead of it.
        Assert.NotEqual(Layout("क", "hi").Glyphs[0].Glyph, glyphs[0].Glyph);
    }

    [Fact]
    public void A_space_between_words_stays_in_their_run()
    {
        var layout = Layout("मेरा नाम", "hi");
        Assert.Single(layout.Runs);
    }

    private TextLayout Layout(string text, string? tag) =>
        _renderer.Layout(new TextRequest(text, 32, Color.White, LanguageTag: tag));

    /// <summary>
    /// Runs share the layout's single glyph list, each owning the slice that begins at GlyphStart.
    /// </summary>
    private static IEnumerable<PlacedGlyph> Glyphs(TextLayout layout, PlacedRun run) =>
        layout.Glyphs.Skip(run.GlyphStart).Take(run.GlyphCount);
}
