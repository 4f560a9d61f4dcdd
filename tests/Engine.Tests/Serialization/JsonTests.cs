/*
 * Checks the text that Json writes and the objects it reads back, using the record types of this
 * namespace. Most tests go from object to text and back and compare the result, while the others
 * start from handwritten text that is incomplete or wrong. Failures must come out as
 * JsonFormatException naming the type being read.
 */
using Engine.Serialization;

namespace Engine.Tests.Serialization;

public sealed class JsonTests
{
    [Fact]
    public void Members_are_written_in_declaration_order_without_whitespace()
    {
        // Base members come before derived ones, so aaa is last despite its name. Computed has no
        // setter but is still written, as 3 * 2 = 6.
        var record = new DerivedRecord { zeta = 3, Alpha = "a b", middle = 0.5f, aaa = 1 };

        Assert.Equal("{\"zeta\":3,\"Alpha\":\"a b\",\"middle\":0.5,\"Computed\":6,\"aaa\":1}", Json.ToJson(record));
    }

    [Fact]
    public void A_record_comes_back_whole()
    {
        var board = new BoardRecord
        {
            version = 2,
            places = [new PlaceRecord { index = 0, level = 3 }, new PlaceRecord { index = 5, level = 12, running = true }],
            coins = 123456.79f,
            note = "quote \" backslash \\ ünïcödé 😀",
            tutorialDone = true,
            levels = [1, 1, 2],
        };

        var text = Json.ToJson(board);
        var back = Json.FromJson<BoardRecord>(text);

        // Comparing the two texts covers all written members at once; the lines after it pin
        // single values that a fault shared by both writes could hide.
        Assert.Equal(text, Json.ToJson(back));
        Assert.Equal(12, back.places[1].level);
        Assert.True(back.places[1].running);
        Assert.Equal(board.note, back.note);
        Assert.Contains("ünïcödé", text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(123456789f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Floats_round_trip_bit_for_bit(float value)
    {
        var back = Json.FromJson<BoardRecord>(Json.ToJson(new BoardRecord { coins = value }));

        // Bits are compared because == would call -0 and 0 equal, and NaN unequal to itself.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.coins));
    }

    [Fact]
    public void Positional_records_round_trip()
    {
        var record = new PositionalRecord("Sprinter", 7, 2.25f);

        var text = Json.ToJson(record);
        Assert.Equal("{\"Name\":\"Sprinter\",\"Level\":7,\"Speed\":2.25}", text);
        // Record equality compares the three values, although reading made a new instance.
        Assert.Equal(record, Json.FromJson<PositionalRecord>(text));
    }

    [Fact]
    public void Missing_members_keep_their_defaults_and_unknown_ones_are_skipped()
    {
        // The unknown member holds an array with an object inside, so skipping must pass over
        // nested values and not just one token.
        var back = Json.FromJson<BoardRecord>("{\"coins\":5,\"retired\":[1,{\"x\":2}]}");

        Assert.Equal(5f, back.coins);
        Assert.Equal(0, back.version);
        Assert.Empty(back.places);
        Assert.Equal("", back.note);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"version\":\"two\"}")]
    [InlineData("{\"places\":{}}")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("{\"version\":1} trailing")]
    public void BadTextRaisesAClearError(string text)
    {
        var error = Assert.Throws<JsonFormatException>(() => Json.FromJson<BoardRecord>(text));

        Assert.Contains(nameof(BoardRecord), error.Message, StringComparison.Ordinal);
    }
}
