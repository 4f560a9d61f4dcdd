/*
 * Feeds short strings to LocaleTable.Parse to pin the line format and how it copes with errors. A
 * problem goes into the list passed in and does not stop the reading, so one bad line cannot cost
 * the rest of the table.
 */
using ZentrikEngine.Localization;

namespace Game.Tests.Localization;

/// <summary>Reading a table file: the format, and files that are wrong in places.</summary>
public class LocaleTableTests
{
    /// <summary>
    /// Only the first tab separates, and escapes are read from left to right: a doubled backslash
    /// before n gives a backslash and the letter, not a line break. A single backslash at the end
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData("A\tplain", "plain")]
    [InlineData("A\tone\\ntwo", "one\ntwo")]
    [InlineData("A\ttab\\there", "tab\there")]
    [InlineData("A\tback\\\\slash\\\\n", "back\\slash\\n")]
    [InlineData("A\t{0} + {1}", "{0} + {1}")]
    [InlineData("A\tkeeps\ta raw tab", "keeps\ta raw tab")]
    [InlineData("A\tends in \\", "ends in \\")]
    [InlineData("\uFEFFA\tafter a byte-order mark", "after a byte-order mark")]
    public void A_line_is_a_key_a_tab_and_the_text_with_its_escapes(string line, string text)
    {
        var entry = Assert.Single(LocaleTable.Parse(line));

        Assert.Equal(("A", text), (entry.Key, entry.Value));
    }

    [Fact]
    public void Comments_blank_lines_and_either_line_end_are_skipped()
    {
        // The line holding only spaces counts as blank too.
        var entries = LocaleTable.Parse("# Language: English\r\n\r\n# what A is\r\nA\ta\r\n   \nB\tb\n");

        Assert.Equal(["A", "B"], entries.Select(e => e.Key));
        Assert.Equal(["a", "b"], entries.Select(e => e.Value));
    }

    [Theory]
    [InlineData("A\ta\nno tab here\nB\tb", "line 2")]
    [InlineData("A\ta\n\tno key\nB\tb", "line 2")]
    [InlineData("A\ta\nA\tagain\nB\tb", "twice")]
    [InlineData("A\ta\\q\nB\tb", "unknown escape")]
    public void A_line_it_cannot_read_is_reported_and_the_rest_still_counts(string text, string problem)
    {
        var problems = new List<string>();
        var entries = LocaleTable.Parse(text, problems);

        Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
        Assert.Equal(["A", "B"], entries.Select(e => e.Key));
        // For a repeated key the first text wins, "a" and not "again". The trim removes the
        // unknown escape, whose entry is kept despite the report.
        Assert.Equal("a", entries[0].Value.TrimEnd('\\', 'q'));
    }
}
