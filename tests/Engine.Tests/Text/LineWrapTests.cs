/*
 * Checks where a SkiaTextRenderer breaks text into lines and where it puts them, across scripts
 * with different rules. Render gives an image with its size and line count; Layout gives lines,
 * runs and glyphs, from which LineRanges takes the part of the text on each line. SplitsWord tells
 * whether a word had to be cut because it was wider than the line. The renderer comes from a
 * fixture shared through the xUnit collection, whose tests run one after another.
 */
using Engine.Drawing;
using Engine.Text;
using Engine.Text.Layout;

namespace Engine.Tests.Text;

[Collection(SkiaTextCollection.Name)]
public sealed class LineWrapTests(SkiaTextFixture fixture)
{
    /// <summary>
    /// The widths in the tests, such as 200, 180 and 90, are tied to this size: at another one the
    /// same text may wrap differently or not at all.
    /// </summary>
    private const float Size = 24;
    private readonly SkiaTextRenderer _renderer = fixture.Renderer;

    [Theory]
    [InlineData("Collect coins and merge runners to reach the next level", "en")]
    [InlineData("Собирайте монеты и объединяйте бегунов", "ru")]
    [InlineData("اجمع العملات وادمج العدائين للوصول إلى المستوى التالي", "ar")]
    [InlineData("收集金币并合并跑者以达到下一个等级", "zh")]
    [InlineData("コインを集めてランナーを合体させよう", "ja")]
    [InlineData("동전을 모으고 러너를 합쳐 다음 레벨에 도달하세요", "ko")]
    [InlineData("เก็บเหรียญ และรวมนักวิ่ง เพื่อไปเลเวลถัดไป", "th")]
    [InlineData("सिक्के इकट्ठा करें और अगले स्तर तक पहुँचें", "hi")]
    public void A_narrow_width_wraps_to_more_lines_that_fit(string text, string tag)
    {
        var wide = _renderer.Render(new TextRequest(text, Size, Color.White, LanguageTag: tag));
        const float MaxWidth = 200;
        var narrow = _renderer.Render(new TextRequest(text, Size, Color.White, MaxWidth: MaxWidth, LanguageTag: tag));
        Assert.Equal(1, wide.LineCount);
        Assert.True(narrow.LineCount > 1);
        Assert.True(narrow.Height > wide.Height);
        Assert.True(narrow.Width <= MaxWidth, $"{narrow.Width} px wide");
        // Words fit in this width, so breaks must fall where the script allows them. That holds
        // for Chinese and Japanese too, where lines break without spaces.
        Assert.False(_renderer.SplitsWord(new TextRequest(text, Size, Color.White, MaxWidth: MaxWidth, LanguageTag: tag)));
    }

    [Theory]
    [InlineData("收集金币，合并跑者。达到下一个等级！", "zh")]
    [InlineData("「コイン」を集めて、ランナーを合体させよう。", "ja")]
    public void Cjk_lines_never_start_with_closing_or_end_with_opening_punctuation(string text, string tag)
    {
        // Sweeps 49 widths, from 60 to 396, so that the break falls at many places in the text,
        // next to punctuation among them.
        for (float width = 60; width < 400; width += 7)
        {
            var layout = Layout(text, tag, width);
            foreach (var (start, end) in LineRanges(layout))
            {
                Assert.DoesNotContain(text[start], "，。！、」）");
                // The end is exclusive, so the line's last character is at end - 1.
                Assert.DoesNotContain(text[end - 1], "「（");
            }
        }
    }

    [Fact]
    public void Thai_breaks_only_at_spaces_while_words_fit()
    {
        const string Text = "เก็บเหรียญ รวมนักวิ่ง เลื่อนระดับ";
        var layout = Layout(Text, "th", 180);
        var starts = LineRanges(layout).Select(r => r.Start).ToList();
        Assert.True(starts.Count > 1);
        // The first line is skipped as it starts at 0, with no character before it. For the
        // others, a space just before the start means the break came after a space and not inside
        // a phrase.
        Assert.All(starts.Skip(1), s => Assert.Equal(' ', Text[s - 1]));
    }

    [Theory]
    [InlineData("เลื่อนระดับเลื่อนระดับเลื่อนระดับ", "th")]
    [InlineData("Donaudampfschifffahrtsgesellschaft", "de")]
    [InlineData("अंतर्राष्ट्रीयकरण", "hi")]
    public void A_word_wider_than_the_line_is_cut_between_clusters(string word, string tag)
    {
        var layout = Layout(word, tag, 90);
        var ranges = LineRanges(layout);
        Assert.True(ranges.Count > 1);
        // A low surrogate or a combining mark at the start of a line would be torn from its base
        // character.
        Assert.All(ranges, r => Assert.False(char.IsSurrogate(word[r.Start]) || IsMark(word[r.Start]), $"line starts inside a cluster at {r.Start}"));
        // The lengths add up to the word's, 34 for the German one, so a cut neither drops nor
        // repeats characters.
        Assert.Equal(word.Length, ranges.Sum(r => r.End - r.Start));
        Assert.True(layout.SplitsWord);
        Assert.True(_renderer.SplitsWord(new TextRequest(word, Size, Color.White, MaxWidth: 90, LanguageTag: tag)));
    }

    /// <summary>
    /// An empty line counts, and \r\n is one break. "Play\r\nNow\n" gives 3 lines: Play, Now and
    /// the empty one opened by the last newline.
    /// </summary>
    [Theory]
    [InlineData("Play\nNow", 2)]
    [InlineData("Play\n\nNow", 3)]
    [InlineData("Play\r\nNow\n", 3)]
    [InlineData("العب\nPlay", 2)]
    public void Newlines_start_new_lines(string text, int lines)
    {
        var image = _renderer.Render(new TextRequest(text, Size, Color.White));
        Assert.Equal(lines, image.LineCount);
    }

    [Fact]
    public void Trailing_spaces_add_no_width()
    {
        var bare = _renderer.Render(new TextRequest("Play", Size, Color.White));
        var spaced = _renderer.Render(new TextRequest("Play   ", Size, Color.White));
        Assert.Equal(bare.Width, spaced.Width);
    }

    [Theory]
    [InlineData(TextAlign.Left)]
    [InlineData(TextAlign.Center)]
    [InlineData(TextAlign.Right)]
    public void Shorter_lines_sit_where_the_alignment_says(TextAlign align)
    {
        var layout = _renderer.Layout(new TextRequest("A much longer first line\nshort", Size, Color.White, Align: align));
        var longLine = layout.Lines[0];
        var shortLine = layout.Lines[1];
        // Goes from the line to its first run and that run's first glyph. The text runs left to
        // right, so this is the line's left edge.
        float shortStart = layout.Glyphs[layout.Runs[shortLine.RunStart].GlyphStart].X;
        float longStart = layout.Glyphs[layout.Runs[longLine.RunStart].GlyphStart].X;
        // The shift of the short line against the long one, so a margin common to both drops out.
        // With widths of 200 and 60 it would be 0 for left, 70 for center and 140 for right.
        float expected = align switch
        {
            TextAlign.Left => 0,
            TextAlign.Center => (longLine.Width - shortLine.Width) / 2,
            _ => longLine.Width - shortLine.Width,
        };
        Assert.Equal(expected, shortStart - longStart, 0.5f);
    }

    private TextLayout Layout(string text, string? tag, float maxWidth) =>
        _renderer.Layout(new TextRequest(text, Size, Color.White, MaxWidth: maxWidth, LanguageTag: tag));

    private static List<(int Start, int End)> LineRanges(TextLayout layout) =>
        layout.Lines.Select(l => (l.TextStart, l.TextEnd)).ToList();

    /// <summary>
    /// Looks at one UTF-16 unit, so characters outside the basic plane are left to the caller's
    /// surrogate check.
    /// </summary>
    private static bool IsMark(char c) =>
        char.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.NonSpacingMark
            or System.Globalization.UnicodeCategory.SpacingCombiningMark;
}
