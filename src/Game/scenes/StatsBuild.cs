/*
 * Lays out the statistics dialog once and hands its live widgets to the components that show them.
 * Build creates the dialog, adds a StatsInfo to its holder, then works down the body: portrait and
 * headline texts, a two-column grid of cells, two charts and the share part. Cell and CellAt make
 * the grid, while Earnings and Levels each draw on an area made by Frame and return a chart
 * component with its widget fields filled. Texts start empty or at "0", and no statistic is read
 * here. Positions are fixed offsets from the top of the body, so resizing one block means moving
 * those below it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>
/// The statistics page: the best runner's portrait with its level and day, the player's level, a
/// grid of labelled counts, the coins a second over the last week, the day each runner level was
/// reached, and the share buttons.
/// </summary>
public static class StatsBuild
{
    private const float Width = 900;
    private const float CellWidth = 400;
    private const float CellHeight = 84;
    private const float ChartWidth = 760;
    private const float ChartHeight = 170;
    private static readonly Color s_well = Color.FromHex(0xE3EAF5);
    private static readonly Color s_coinBar = Color.FromHex(0xF5A623);
    private static readonly Color s_axis = Color.FromHex(0x8A94A8);

    /// <summary>
    /// Returns the StatsInfo with its widget fields set. It sits on the dialog's holder, whereas
    /// the widgets it refers to live under the body.
    /// </summary>
    public static StatsInfo Build(Transform layer, GameArt art)
    {
        var d = DialogBuild.Create(layer, art, "StatsInfo", "TitleCareer", new Vector2(Width, 1550 + ShareBuild.Height));
        var stats = d.Holder.AddComponent<StatsInfo>();
        d.Holder.AddComponent<CareerClock>();
        stats.UIObj = d.Root;
        var body = d.Body.Transform;

        var plate = UiBuild.Image(body, "BestPlate", art.Ui.Pill(200, 200), TopLeft, new Vector2(20, -10), new Vector2(200, 200));
        // There is no sprite yet; keeping the aspect lets runners of differing proportions share
        // the 160 × 180 box undistorted.
        stats.unlockedRunner = UiBuild.Image(plate.Transform, "Runner", null, Centre, Vector2.Zero, new Vector2(160, 180));
        stats.unlockedRunner.PreserveAspect = true;
        UiBuild.KeyLabel(body, "BestLabel", "TxtCurrentUnlock", 34, TopLeft, new Vector2(250, -20), new Vector2(560, 50), UiBuild.Ink,
            bold: false, align: Engine.Text.TextAlign.Left);
        // Fit lets a long text shrink from 42 down to 28: 60 % would be 25.2, below the readable
        // minimum.
        stats.bestTxt = UiBuild.Fit(UiBuild.Label(body, "Best", "", 42, TopLeft, new Vector2(250, -75), new Vector2(560, 60), UiBuild.Ink,
            align: Engine.Text.TextAlign.Left));
        stats.levelTxt = UiBuild.Fit(UiBuild.Label(body, "Level", "", 42, TopLeft, new Vector2(250, -145), new Vector2(560, 60), UiBuild.Ink,
            align: Engine.Text.TextAlign.Left));

        stats.played = Cell(body, art, "Played", "TxtTimePlayed", 0, 0);
        stats.away = Cell(body, art, "Away", "TxtTimeAway", 0, 1);
        stats.laps = Cell(body, art, "Laps", "TxtLapsRun", 1, 0);
        stats.merges = Cell(body, art, "Merges", "TxtMergesMade", 1, 1);
        stats.bought = Cell(body, art, "Bought", "TxtRunnersBought", 2, 0);
        stats.sold = Cell(body, art, "Sold", "TxtRunnersSold", 2, 1);
        var total = Cell(body, art, "Total", "TxtTotalEarnings", 3, 0);
        total.GameObject.AddComponent<TrimNumberText>();
        // This field and earningPerSecondTxt hold the value's game object, unlike the other cells'
        // fields, which hold the Text itself.
        stats.totalEarningTxt = total.GameObject;
        stats.gems = Cell(body, art, "Gems", "TxtGemsEarned", 3, 1);
        stats.earningPerSecondTxt = Cell(body, art, "PerSecond", "TxtEarning", 4, 0).GameObject;
        // The tenth grid position holds a picture instead of a labelled value, so it takes its
        // place from CellAt without going through Cell.
        var boostCell = UiBuild.Rect(body, "BoostCell", Top, CellAt(4, 1), new Vector2(CellWidth, CellHeight));
        stats.x2 = UiBuild.Image(boostCell.Transform, "Boost", art.Boost, Left, new Vector2(10, 0), new Vector2(76, 76)).GameObject;

        // The last grid row starts at -600 and ends at -684, so this chart begins 16 below it. Its
        // well ends at -1010, 15 above the levels chart.
        stats.earningChart = Earnings(body, art, -700);
        stats.levelChart = Levels(body, art, -1025);

        // The dialog must have a close button here; the ! only quiets the null warning, and a null
        // would throw.
        d.Close!.OnClick.AddListener(stats.UIHide);
        ShareBuild.Build(d, art);
        return stats;
    }

    /// <summary>
    /// Gives the top centre of a cell. Column 0 lies at x -208 and column 1 at 208, leaving 16
    /// between cells 400 wide; each row is 92 lower, so row 2 is at -416.
    /// </summary>
    private static Vector2 CellAt(int row, int column) => new((column == 0 ? -1 : 1) * (CellWidth / 2 + 8), -232 - (row * (CellHeight + 8)));

    /// <summary>A labelled value on a pill: the label above, the value below it.</summary>
    private static Text Cell(Transform body, GameArt art, string name, string labelKey, int row, int column)
    {
        var cell = UiBuild.Image(body, name, art.Ui.Pill((int)CellWidth, (int)CellHeight), Top, CellAt(row, column), new Vector2(CellWidth, CellHeight));
        // At size 24 Fit's minimum is 24 too, so a translated label has to fit 364 × 32 without
        // shrinking.
        UiBuild.KeyLabel(cell.Transform, "Label", labelKey, 24, TopLeft, new Vector2(18, -6), new Vector2(CellWidth - 36, 32),
            align: Engine.Text.TextAlign.Left, bold: false);
        return UiBuild.Fit(UiBuild.Label(cell.Transform, "Value", "0", 34, BottomCentre, new Vector2(0, 4), new Vector2(CellWidth - 36, 44),
            align: Engine.Text.TextAlign.Right));
    }

    /// <summary>A chart's title and its well, the area the marks are drawn in, from its lower left corner.</summary>
    private static RectTransform Frame(Transform body, GameArt art, string name, string titleKey, float y, Sprite icon)
    {
        UiBuild.Image(body, name + "Icon", icon, Top, new Vector2(-ChartWidth / 2 + 20, y), new Vector2(44, 44));
        UiBuild.KeyLabel(body, name + "Title", titleKey, 32, Top, new Vector2(30, y), new Vector2(ChartWidth - 60, 48), UiBuild.Ink,
            align: Engine.Text.TextAlign.Left);
        var well = UiBuild.Image(body, name, art.Ui.Pixel, Top, new Vector2(0, y - 60), new Vector2(ChartWidth + 40, ChartHeight + 80));
        well.Color = s_well;
        // The area is 710 × 170 inside a well of 800 × 250. The 60 on the left and 50 below are
        // room for the texts the charts place at negative offsets.
        var area = UiBuild.Rect(well.Transform, "Area", new Vector2(0, 0), new Vector2(60, 50), new Vector2(ChartWidth - 50, ChartHeight));
        area.Pivot = Vector2.Zero;
        var baseline = UiBuild.Image(area.Transform, "Baseline", art.Ui.Pixel, new Vector2(0, 0), Vector2.Zero, new Vector2(ChartWidth - 50, 3));
        baseline.RectTransform.Pivot = Vector2.Zero;
        baseline.Color = s_axis;
        return area;
    }

    private static EarningChart Earnings(Transform body, GameArt art, float y)
    {
        var area = Frame(body, art, "EarningChart", "TxtChartEarning", y, art.Coin);
        var chart = area.GameObject.AddComponent<EarningChart>();
        // A bar this high, 130, starts at 3 and ends at 133, just under the top label, whose lower
        // edge is at 136.
        chart.height = ChartHeight - 40;
        var width = area.SizeDelta.X;
        var step = width / EarningChart.Bars;
        chart.bars = new Image[EarningChart.Bars];
        for (var i = 0; i < EarningChart.Bars; i++)
        {
            // Bars start with no height and stand on the 3-pixel baseline. The 1 added to x and
            // the 2 taken from the width leave a gap of 2 between neighbours.
            var bar = UiBuild.Image(area.Transform, "Bar", art.Ui.Pixel, new Vector2(0, 0), new Vector2(i * step + 1, 3), new Vector2(step - 2, 0));
            bar.RectTransform.Pivot = Vector2.Zero;
            bar.Color = s_coinBar;
            chart.bars[i] = bar;
        }
        var dayWidth = width / EarningChart.Days;
        chart.days = new Text[EarningChart.Days];
        for (var day = 0; day < EarningChart.Days; day++)
        {
            // The first day begins at the area's left edge, so only the boundaries between days
            // get a line.
            if (day > 0)
            {
                var tick = UiBuild.Image(area.Transform, "Day", art.Ui.Pixel, new Vector2(0, 0), new Vector2(day * dayWidth, -8), new Vector2(2, ChartHeight - 10));
                tick.RectTransform.Pivot = Vector2.Zero;
                tick.Color = new Color(s_axis.R, s_axis.G, s_axis.B, 0.35f);
            }
            var label = UiBuild.Label(area.Transform, "DayName", "", 24, new Vector2(0, 0), new Vector2((day + 0.5f) * dayWidth, -22),
                new Vector2(dayWidth, 34), UiBuild.Ink, bold: false);
            // With the pivot in its centre, the label sits mid-day: at seven days, each is about
            // 101 wide and the first centre is at about 51.
            label.RectTransform.Pivot = Centre;
            chart.days[day] = UiBuild.Fit(label);
        }
        chart.top = UiBuild.Fit(UiBuild.Label(area.Transform, "Top", "", 26, new Vector2(1, 1), Vector2.Zero, new Vector2(260, 34),
            UiBuild.Ink, align: Engine.Text.TextAlign.Right));
        return chart;
    }

    private static LevelChart Levels(Transform body, GameArt art, float y)
    {
        var area = Frame(body, art, "LevelChart", "TxtChartLevels", y, art.LevelStar);
        var chart = area.GameObject.AddComponent<LevelChart>();
        // the badges' centres keep clear of the well's edges
        var inner = UiBuild.Rect(area.Transform, "Badges", new Vector2(0, 0), new Vector2(30, 26), new Vector2(area.SizeDelta.X - 80, ChartHeight - 60));
        inner.Pivot = Vector2.Zero;
        // The size is 630 × 110. A 44-pixel badge centred on the lower left corner still clears
        // the area's edge by 8 and its bottom by 4, just above the baseline.
        chart.size = inner.SizeDelta;
        var count = art.LevelCount;
        chart.badges = new Image[count];
        for (var i = 0; i < count; i++)
        {
            // Levels count from 1 and the array from 0, so badges[i] shows level i + 1.
            var badge = UiBuild.Image(inner.Transform, "Badge", art.LevelBadge(i + 1), new Vector2(0, 0), Vector2.Zero, new Vector2(44, 44));
            badge.PreserveAspect = true;
            badge.RectTransform.Pivot = Centre;
            // Every badge starts hidden.
            badge.GameObject.SetActive(false);
            chart.badges[i] = badge;
        }
        // The two captions share the strip below the baseline; at 240 each they can't meet across
        // 710.
        chart.first = UiBuild.Fit(UiBuild.Label(area.Transform, "First", "", 24, new Vector2(0, 0), new Vector2(0, -40), new Vector2(240, 34),
            UiBuild.Ink, bold: false, align: Engine.Text.TextAlign.Left));
        chart.last = UiBuild.Fit(UiBuild.Label(area.Transform, "Last", "", 24, new Vector2(1, 0), new Vector2(0, -40), new Vector2(240, 34),
            UiBuild.Ink, bold: false, align: Engine.Text.TextAlign.Right));
        // Both level numbers stand left of the area, level with the lowest and highest badge
        // centres. They don't go through Fit, so they have to fit 48 pixels at full size.
        chart.lowest = UiBuild.Label(area.Transform, "Lowest", "", 24, new Vector2(0, 0), new Vector2(-50, 12), new Vector2(48, 30), UiBuild.Ink,
            bold: false);
        chart.highest = UiBuild.Label(area.Transform, "Highest", "", 24, new Vector2(0, 1), new Vector2(-50, -16), new Vector2(48, 30), UiBuild.Ink,
            bold: false);
        return chart;
    }
}
