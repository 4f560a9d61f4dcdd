/*
 * Draws a flag for each Language value and checks its name, its size, how much of it is solid and
 * that no two look alike. The flags and s_languages share their index, in the checks as in the
 * saved sheet, so both must stay in the same order.
 */
using Quobel.Strivo.Content.Art;
using SkiaSharp;
using ZentrikEngine.Localization;

namespace Game.Tests.Content.Art;

public sealed class FlagArtTests
{
    private static readonly Language[] s_languages = Enum.GetValues<Language>();

    [Fact]
    public void Every_language_has_its_own_picture_under_its_flag_name()
    {
        var flags = s_languages.Select(FlagArt.Draw).ToArray();

        for (var i = 0; i < flags.Length; i++)
        {
            // The invariant lower case keeps the expected name the same under any culture of the
            // machine.
            Assert.Equal($"flags/{s_languages[i].ToString().ToLowerInvariant()}_flag", flags[i].Name);
            Assert.Equal((FlagArt.Width, FlagArt.Height), (flags[i].Texture.Width, flags[i].Texture.Height));
            var (w, h) = Pixels.SolidSize(flags[i]);
            Assert.True(w > 1.2f && h > 0.5f, $"{s_languages[i]}: only {w:0.00} × {h:0.00} units are solid");
        }
        // no two languages look alike, badges included (their codes differ)
        for (var i = 0; i < flags.Length; i++)
            for (var j = i + 1; j < flags.Length; j++)
                Assert.True(Pixels.MeanDistance(flags[i].Texture, flags[j].Texture) > 8, $"{s_languages[i]} and {s_languages[j]} look alike");

        // Comes after the checks, so a flag that fails one leaves no sheet behind.
        SaveSheetWhenAsked(flags);
    }

    /// <summary>Set STRIVO_ART_SHEET to a folder to keep a sheet of every flag and look at it.</summary>
    private static void SaveSheetWhenAsked(Engine.Drawing.Sprite[] flags)
    {
        var folder = Environment.GetEnvironmentVariable("STRIVO_ART_SHEET");
        if (string.IsNullOrEmpty(folder))
            return;
        const int Columns = 6, CellW = 220, CellH = 180;
        // The division rounds up so that a last row that is not full still gets its height: 7
        // flags give (7 + 5) / 6 = 2 rows.
        using var sheet = new SheetCanvas(Columns * CellW, (flags.Length + Columns - 1) / Columns * CellH, new SKColor(236, 240, 246));
        for (var i = 0; i < flags.Length; i++)
        {
            // The whole-number division picks the cell before the offset is added: flag 7 is in
            // column 1 of row 1, at x 330 and y 260.
            var x = i % Columns * CellW + CellW / 2f;
            var y = i / Columns * CellH + 80f;
            sheet.Stamp(flags[i], x, y);
            sheet.Label(s_languages[i].ToString(), x - 90, y + 88, 20);
        }
        Directory.CreateDirectory(folder);
        sheet.Save(Path.Combine(folder, "flags.png"));
    }
}
