/*
 * Stamps the pictures of one GameArt onto a single canvas of 2480 by 1920 pixels. Compose makes
 * the canvas and passes it to three painters: HomeScreen fills the left 1080 columns, AllRunners
 * and Pieces the part from Left onwards. World positions occur only in HomeScreen, where X and Y
 * turn them into pixels; other positions are plain pixels. A later stamp covers an earlier one, so
 * a background must come before what lies on it. The caller gets the canvas and has to dispose it.
 */
using Quobel.Strivo.Content.Art;
using Quobel.Strivo;
using SkiaSharp;

namespace Game.Tests.Content.Art;

/// <summary>A mock of the home screen as the game lays it out, and every other picture beside it.</summary>
internal static class ContactSheet
{
    /// <summary>
    /// Pixels per world unit, the same 120 the sprites carry, so that a picture stamped at scale 1
    /// covers its size in the world.
    /// </summary>
    private const float Ppu = 120f;
    /// <summary>
    /// Where the right part begins: the 1080 pixels of the home screen and a gap of 20.
    /// </summary>
    private const int Left = 1100;

    public static SheetCanvas Compose(GameArt art)
    {
        var sheet = new SheetCanvas(Left + 1380, 1920, new SKColor(236, 240, 246));
        HomeScreen(sheet, art);
        AllRunners(sheet, art);
        Pieces(sheet, art);
        return sheet;
    }

    private static void HomeScreen(SheetCanvas sheet, GameArt art)
    {
        sheet.Stamp(art.Stadium, 540, 960);

        // The board's densest layout: 16 places, 4 columns, scale 1.05, spacing 1.32.
        const float scale = 1.05f, spacing = 1.32f;
        // One entry for each place, row by row from the top left: a positive number is a runner's
        // level, 0 a bare place, -1 the low box and any other negative number the high one.
        int[] levels = [1, 2, 2, 3, 5, 0, 7, 8, 11, 12, -1, 14, 21, 0, 25, -2];
        for (var i = 0; i < 16; i++)
        {
            // Centres the four columns: i % 4 - 1.5 runs from -1.5 to 1.5, so the first column
            // lies 1.5 × 1.32 = 1.98 units left of the middle. The rows are subtracted because
            // world y points up and row 0 is the top one.
            var x = TrackShape.Centre.X + (i % 4 - 1.5f) * spacing;
            var y = TrackShape.Centre.Y - (i / 4 - 1.5f) * spacing;
            // Both places with a level 2 runner are drawn highlighted. The level 7 runner below is
            // stamped at an opacity of 120 out of 255.
            var highlighted = levels[i] == 2;
            sheet.Stamp(highlighted ? art.PlaceHighlighted : art.Place, X(x), Y(y), scale);
            if (levels[i] > 0)
                sheet.Stamp(art.RunnerBoard(levels[i]), X(x), Y(y), scale, 0, levels[i] == 7 ? (byte)120 : (byte)255);
            else if (levels[i] < 0)
                sheet.Stamp(levels[i] == -1 ? art.BoxLow : art.BoxHigh, X(x), Y(y), scale);
        }

        var finish = TrackShape.FinishLine;
        sheet.Stamp(art.FinishLine(3), X(finish.X), Y(finish.Y));
        // Four lamps in a column 0.2 units, or 24 pixels, apart, counted from the bottom; the
        // first three are in the full state.
        for (var i = 0; i < 4; i++)
            sheet.Stamp(art.Slot(3, i < 3), X(finish.X - 0.75f), Y(finish.Y - 0.3f + i * 0.2f));

        // Distances along the track, which PointAt and DirectionAt turn into a position and a
        // heading.
        float[] at = [2.5f, 7.5f, 12.3f, 18.6f, 24.4f];
        for (var i = 0; i < at.Length; i++)
        {
            var p = TrackShape.PointAt(at[i]);
            var dir = TrackShape.DirectionAt(at[i]);
            // The levels are 1, 7, 13, 19 and 25, with the two running frames taking turns. The
            // heading becomes degrees, counted counter-clockwise with y up.
            sheet.Stamp(art.RunnerRun(1 + i * 6, i & 1), X(p.X), Y(p.Y), 0.75f, MathF.Atan2(dir.Y, dir.X) * 180 / MathF.PI);
        }

        // Counters and buttons where the HUD sits, above y = 5 and below y = -4.3.
        var ui = art.Ui;
        Counter(sheet, art.Coin, ui, 150, 70, "12,480");
        Counter(sheet, art.Gem, ui, 420, 70, "85");
        sheet.Stamp(ui.ProgressTrack(300, 36), 850, 70);
        // The fill has the size and the centre of its track, so the bar shows full. It must be
        // stamped second or the track would hide it.
        sheet.Stamp(ui.ProgressFill(300, 36, ButtonColor.Orange), 850, 70);
        sheet.Label("Lv 7", 820, 132, 26, light: true);
        sheet.Stamp(ui.Button(96, 96, ButtonColor.Blue), 990, 200);
        sheet.Stamp(art.Settings, 990, 196, 0.62f);
        sheet.Stamp(ui.Pill(300, 56), 540, 1560);
        sheet.Label("+84 / s", 486, 1570, 28, light: true);

        sheet.Stamp(art.Bin, 150, 1640, 1f);
        sheet.Stamp(ui.Button(360, 140, ButtonColor.Green), 540, 1760);
        sheet.Stamp(art.Shop, 430, 1752, 0.8f);
        sheet.Label("SHOP", 500, 1770, 44, light: true);
        sheet.Stamp(ui.Button(128, 128, ButtonColor.Orange), 150, 1780);
        sheet.Stamp(art.Missions, 150, 1772, 0.8f);
        sheet.Stamp(ui.Button(128, 128, ButtonColor.Blue), 930, 1780);
        sheet.Stamp(art.Stats, 930, 1772, 0.8f);
        sheet.Stamp(ui.Button(128, 128, ButtonColor.Blue), 930, 1620);
        sheet.Stamp(art.Boost, 930, 1614, 0.8f);
    }

    /// <summary>
    /// Everything hangs on x: the pill is 220 wide around x + 40 and so runs from x - 70 to x +
    /// 150, with the icon over its left end and the text after it.
    /// </summary>
    private static void Counter(SheetCanvas sheet, Engine.Drawing.Sprite icon, UiArt ui, float x, float y, string text)
    {
        sheet.Stamp(ui.Pill(220, 64), x + 40, y);
        sheet.Stamp(icon, x - 50, y, 0.7f);
        sheet.Label(text, x - 10, y + 11, 30, light: true);
    }

    private static void AllRunners(SheetCanvas sheet, GameArt art)
    {
        // Ten levels to a row, so level 11 starts the second row at x 1170 and y 240. There is
        // room for three rows: a fourth would put its standing runners at y 540, onto the first
        // running ones at 560.
        for (var level = 1; level <= art.LevelCount; level++)
        {
            var col = (level - 1) % 10;
            var row = (level - 1) / 10;
            var x = Left + 70 + col * 130;
            var y = 90 + row * 150;
            sheet.Stamp(art.Place, x, y);
            sheet.Stamp(art.RunnerBoard(level), x, y);
            sheet.Stamp(art.RunnerRun(level, (level & 1) == 0 ? 0 : 1), x, 560 + row * 96);
        }
    }

    private static void Pieces(SheetCanvas sheet, GameArt art)
    {
        var y = 900f;
        sheet.Stamp(art.BoxLow, Left + 80, y);
        sheet.Stamp(art.BoxHigh, Left + 210, y);
        sheet.Stamp(art.Place, Left + 350, y);
        sheet.Stamp(art.PlaceHighlighted, Left + 500, y);
        sheet.Stamp(art.PlaceHighlighted, Left + 500, y);
        sheet.Stamp(art.RunnerBoard(2), Left + 500, y);
        // Asks for level 30 by number, so the sheet is for art of at least 30 levels.
        sheet.Stamp(art.RunnerRun(30, 0), Left + 660, y, 1.4f);
        sheet.Stamp(art.RunnerRun(30, 1), Left + 820, y, 1.4f);
        sheet.Stamp(art.RunnerRun(14, 0), Left + 980, y, 1.4f);
        sheet.Stamp(art.RunnerRun(14, 1), Left + 1140, y, 1.4f);

        // Finish lines on a strip of track, with their slot lamps.
        for (var i = 0; i < GameArt.TrackLooks; i++)
        {
            var x = Left + 110 + i * 225;
            using var band = new SKPaint { Color = SKColor.Parse("D9643A") };
            // The band is 162 by 150 around the finish line: it starts 81 left of x and runs from
            // y 1010 to 1160, with 1085 in the middle.
            sheet.Canvas.DrawRect(x - 81, 1010, 162, 150, band);
            sheet.Stamp(art.FinishLine(i), x, 1085, 1.5f);
            sheet.Stamp(art.Slot(i, false), x - 40, 1200, 1.5f);
            sheet.Stamp(art.Slot(i, true), x + 40, 1200, 1.5f);
        }

        Engine.Drawing.Sprite[] icons =
        [
            art.Coin, art.Gem, art.Boost, art.Bin, art.Shop, art.Stats, art.Missions, art.Settings,
            art.SoundOn, art.SoundOff, art.MusicOn, art.MusicOff,
        ];
        // Twelve icons make one row of ten and two more at y 1428, where the particles follow. A
        // thirteenth would land at Left + 326, on the star at Left + 330.
        for (var i = 0; i < icons.Length; i++)
            sheet.Stamp(icons[i], Left + 70 + (i % 10) * 128, 1300 + (i / 10) * 128);
        sheet.Stamp(art.StarParticle, Left + 330, 1428);
        sheet.Stamp(art.CoinParticle, Left + 400, 1428);

        var ui = art.Ui;
        ButtonColor[] colours = [ButtonColor.Green, ButtonColor.Blue, ButtonColor.Orange, ButtonColor.Red, ButtonColor.Grey];
        for (var i = 0; i < colours.Length; i++)
        {
            sheet.Stamp(ui.Button(220, 88, colours[i]), Left + 130 + i * 245, 1530);
            sheet.Stamp(ui.Button(220, 88, colours[i], pressed: true), Left + 130 + i * 245, 1630);
        }
        sheet.Stamp(ui.Card(520, 200, 64, ButtonColor.Blue), Left + 300, 1800);
        sheet.Stamp(ui.Toast(420, 72), Left + 850, 1740);
        sheet.Stamp(ui.ProgressTrack(420, 40), Left + 850, 1840);
        sheet.Stamp(ui.ProgressFill(420, 40, ButtonColor.Green), Left + 850, 1840);
    }

    /// <summary>
    /// World zero is the middle of the 1080 by 1920 screen, so a world x of 1 becomes 660. Y
    /// subtracts because pixels count downwards: a world y of 5 becomes 360.
    /// </summary>
    private static float X(float worldX) => 540 + worldX * Ppu;
    private static float Y(float worldY) => 960 - worldY * Ppu;
}
