/*
 * Checks the embedding levels and the paragraph direction that Bidi.Resolve works out for short
 * strings of Latin, Arabic, digits and punctuation. One theory reads the levels written into the
 * caller's buffer, the other reads the returned paragraph level. Both resolve the whole text, with
 * buffers of one entry per char.
 */
using Engine.Text.Layout;

namespace Engine.Tests.Text;

public sealed class BidiTests
{
    /// <summary>Levels per character: 0 left to right, 1 right to left, 2 left to right inside right to left.</summary>
    [Theory]
    [InlineData("abc", false, "000")]
    [InlineData("عمل", false, "111")]
    [InlineData("250", true, "222")]
    [InlineData("250", false, "000")]
    [InlineData("عمل 250", false, "1111222")]
    [InlineData("عمل 1,000", false, "111122222")]
    [InlineData("عمل 2+2", false, "1111212")]
    [InlineData("Play 50%", true, "00000000")]
    [InlineData("level 50% عمل", false, "0000000000111")]
    [InlineData("abc عمل def", false, "00001110000")]
    [InlineData("عمل abc عمل", false, "11112221111")]
    [InlineData("abc عمل 250", false, "00001111222")]
    [InlineData("عمل (abc)", false, "111112221")]
    [InlineData("عَمَل", false, "11111")]
    public void Levels_follow_the_weak_and_neutral_rules(string text, bool rightToLeftHint, string expected)
    {
        var types = new BidiClass[text.Length];
        var levels = new byte[text.Length];
        Bidi.Resolve(text, 0, text.Length, rightToLeftHint, types, levels);
        // Each level turns into one digit, so a failure shows the whole pattern: "عمل 250" gives
        // 1111222, the space staying at 1 and the digits rising to 2.
        Assert.Equal(expected, string.Concat(levels.Select(l => (char)('0' + l))));
    }

    /// <summary>
    /// "123 !" has no strong letter and follows the hint to 1 or 0, while "abc" gives 0 against a
    /// right-to-left hint.
    /// </summary>
    [Theory]
    [InlineData("abc", true, 0)]
    [InlineData("عمل abc", false, 1)]
    [InlineData("123 !", true, 1)]
    [InlineData("123 !", false, 0)]
    public void The_first_strong_letter_sets_the_paragraph_direction(string text, bool rightToLeftHint, byte level)
    {
        var levels = new byte[text.Length];
        Assert.Equal(level, Bidi.Resolve(text, 0, text.Length, rightToLeftHint, new BidiClass[text.Length], levels));
    }
}
