/*
 * Checks how CatalogueParser.ParseAll turns tab-separated text into runner rows, first on small
 * tables written here and then on the catalogue the game ships. The small tables settle line ends,
 * the header and malformed rows. The shipped one is held to rules the game builds on: levels
 * without gaps, worth that grows with the level, and whole coins a second.
 */
using Quobel.Strivo;

namespace Game.Tests.Core;

public class CatalogueTests
{
    private const string Header = "level\tearnings\tspeed\tx\tpark\twalk\tpn\twn\tcost\truby\tshare\tee\tec";
    private const string Row1 = "1\t10\t2.8\tany\tp1\tw1\tRunner1\tRunningMan1\t100\t7\ts1\t40\t14";
    /// <summary>
    /// The empty fourth field still holds its column, so the row has all thirteen fields and loads.
    /// </summary>
    private const string Row2 = "2\t20\t2.8\t\tp2\tw2\tRunner2\tRunningMan2\t160\t9\ts2\t50\t18";

    [Fact]
    public void CR_LF_and_LF_line_ends_give_the_same_rows_and_the_header_is_always_skipped()
    {
        var lf = CatalogueParser.ParseAll(Header + "\n" + Row1 + "\n" + Row2 + "\n");
        var crlf = CatalogueParser.ParseAll(Header + "\r\n" + Row1 + "\r\n" + Row2 + "\r\n");
        Assert.Equal(2, lf.Count);
        Assert.Equal(lf.Select(r => r.ParkName), crlf.Select(r => r.ParkName));
        // The first line is dropped without a look at what it holds, so a lone data row gives
        // nothing.
        Assert.Empty(CatalogueParser.ParseAll(Row1));
        var row = lf[0];
        Assert.Equal((1, 10, 2.8f, "p1", "w1", "RunningMan1", 100, 7, "s1", 40, 14),
            (row.level, row.earnings, row.speed, row.ParkImg, row.WarkImg, row.WarkName, row.cost, row.rubyCost, row.ShareImg, row.extraExp, row.extraCost));
    }

    /// <summary>
    /// The lines that must not load have too few fields, a level that is no number, or nothing at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(Row1 + "\textra\tfields", true)]
    [InlineData("1\t10\t2.8\tany\tp1", false)]
    [InlineData("one\t10\t2.8\tany\tp1\tw1\tRunner1\tRunningMan1\t100\t7\ts1\t40\t14", false)]
    [InlineData("", false)]
    public void Extra_fields_are_ignored_and_malformed_rows_are_skipped(string line, bool loads)
    {
        // A good row follows the line under test, so finding it last shows that a bad line is
        // skipped alone and does not end the parsing.
        var rows = CatalogueParser.ParseAll(Header + "\n" + line + "\n" + Row2);
        Assert.Equal(loads ? 2 : 1, rows.Count);
        Assert.Equal("p2", rows[^1].ParkImg);
    }

    [Fact]
    public void The_shipped_catalogue_lists_every_level_in_order_with_growing_worth()
    {
        var rows = CatalogueParser.ParseAll(GameContent.RunnerCatalogue());
        Assert.True(rows.Count >= 30);
        for (var i = 0; i < rows.Count; i++)
        {
            // Runners are spawned by zero-based level, so row i has to be level i + 1.
            Assert.Equal(i + 1, rows[i].level);
            Assert.True(rows[i].cost > 0 && rows[i].rubyCost > 0 && rows[i].extraExp > 0 && rows[i].extraCost > 0);
            if (i == 0)
                continue;
            Assert.True(rows[i].earnings > rows[i - 1].earnings, $"earnings of level {i + 1}");
            Assert.True(rows[i].cost > rows[i - 1].cost, $"cost of level {i + 1}");
            // The rate is a whole number, so higher earnings alone do not prove a higher rate: at
            // speed 2.8, earnings of 10 and 11 would both give 1 coin a second.
            Assert.True(Quobel.Strivo.Plane.EarningPerSecond(rows[i].earnings, rows[i].speed) >
                        Quobel.Strivo.Plane.EarningPerSecond(rows[i - 1].earnings, rows[i - 1].speed));
        }
    }

    [Fact]
    public void Every_shipped_runner_earns_a_whole_number_of_coins_a_second()
    {
        // the shown rate is rounded: a fraction there would be earned but never shown
        foreach (var row in CatalogueParser.ParseAll(GameContent.RunnerCatalogue()))
        {
            // The cast to decimal turns the float 2.8 into exactly 2.8, so 10 × 2.8 / 28 is
            // exactly 1. In binary floating point the tiny error of 2.8 could pass for a fraction.
            var exact = row.earnings * (decimal)row.speed / 28m;
            Assert.True(exact == decimal.Truncate(exact), $"level {row.level}: {row.earnings} × {row.speed} ÷ 28 = {exact}");
            Assert.Equal((int)exact, Quobel.Strivo.Plane.EarningPerSecond(row.earnings, row.speed));
        }
    }
}
