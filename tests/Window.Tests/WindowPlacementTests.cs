/*
 * Checks the saved window placement at two levels. The theories and the fact on WindowPlacement
 * alone feed it text or numbers and need no display: Parse decides whether the text is well
 * formed, then Problem decides whether the numbers fit a given set of monitors. The skippable
 * tests write a placement file into a temporary data directory, start the real app on it, and
 * compare the window's geometry as Geometry reads it from the display.
 */
using System.Globalization;
using Engine.Raylib;
using Window.Tests.Support;

namespace Window.Tests;

/// <summary>
/// The window's remembered place and size: read as possibly damaged, and used only where it fits
/// the monitors of today.
/// </summary>
public class WindowPlacementTests
{
    private const string NoDisplay = "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one";

    private static readonly ScreenRect[] s_oneScreen = [new(0, 0, 1280, 1024)];
    /// <summary>
    /// The second monitor begins where the first ends, so x from 1280 to 3199 lies on it.
    /// </summary>
    private static readonly ScreenRect[] s_twoScreens = [new(0, 0, 1280, 1024), new(1280, 0, 1920, 1080)];

    /// <summary>
    /// A refusal is a null result, never a partly filled placement. The first row shows that the
    /// fullscreen and maximised lines may be left out, while a missing height, an unknown key or a
    /// flag of 2 refuses the whole text.
    /// </summary>
    [Theory]
    [InlineData("x 100\ny 50\nwidth 450\nheight 800\n", true)]
    [InlineData("# a comment\nx -20\ny 0\nwidth 450\nheight 800\nfullscreen 1\nmaximised 0\n", true)]
    [InlineData("", false)]
    [InlineData("x 100\ny 50\nwidth 450\n", false)]
    [InlineData("x 100\ny 50\nwidth 450\nheight 800\nheight\n", false)]
    [InlineData("x 100\ny 50\nwidth 4.5e2\nheight 800\n", false)]
    [InlineData("x 100\ny 50\nwidth 99999999999999999999\nheight 800\n", false)]
    [InlineData("x 2000000\ny 50\nwidth 450\nheight 800\n", false)]
    [InlineData("x 100\ny 50\nwidth 450\nheight 800\nfullscreen 2\n", false)]
    [InlineData("x 100\ny 50\nwidth 450\nheight 800\nzoom 3\n", false)]
    [InlineData("\u0000\u00ff\u0007garbage", false)]
    public void Only_a_whole_well_formed_file_reads(string text, bool reads) =>
        Assert.Equal(reads, WindowPlacement.Parse(text) != null);

    /// <summary>
    /// The same place can pass or fail by the monitors present: x 1500 is on the second screen but
    /// past the 1280 width of the first. At y 1020 only 4 of the 1024 rows would show, and that
    /// already counts as off every monitor.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 450, 800, 1, null)]
    [InlineData(1500, 20, 600, 1000, 2, null)]
    [InlineData(1500, 20, 600, 1000, 1, "off every monitor")]
    [InlineData(-5000, 20, 450, 800, 2, "off every monitor")]
    [InlineData(100, 1020, 450, 800, 1, "off every monitor")]
    [InlineData(100, 50, 5000, 5000, 2, "larger than the screen")]
    [InlineData(100, 50, 1900, 1000, 1, "larger than the screen")]
    [InlineData(100, 50, 100, 100, 1, "below the smallest window")]
    [InlineData(100, 50, -450, 800, 1, "below the smallest window")]
    public void A_place_off_every_monitor_or_a_size_beyond_the_screen_is_not_used(int x, int y, int width, int height, int screens, string? problem)
    {
        var placement = new WindowPlacement(x, y, width, height, false, false);
        var found = placement.Problem(screens == 1 ? s_oneScreen : s_twoScreens, 378, 672);
        if (problem == null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    [Fact]
    public void What_is_written_reads_back_the_same()
    {
        // A negative x and two differing flags make a lost sign or swapped flags show up in the
        // comparison.
        var placement = new WindowPlacement(-12, 40, 600, 900, true, false);
        Assert.Equal(placement, WindowPlacement.Parse(placement.Format()));
    }

    /// <summary>
    /// Some entries are not placements at all, while 5000 by 5000 is made of plain integers and
    /// fails on size. The overflowing width comes with fullscreen 1, so the test also shows that no
    /// part of a refused file is acted on.
    /// </summary>
    public static TheoryData<string> Damaged => new()
    {
        "\u0000\u00ff\u0007 not a placement at all",
        "x 99999\ny 50\nwidth 450\nheight 800\n",
        "x 100\ny 50\nwidth 5000\nheight 5000\n",
        "x 100\ny 50\nwidth -450\nheight 800\n",
        "x 100\ny 50\nwidth 99999999999999\nheight 800\nfullscreen 1\n",
        new string('x', 100_000),
    };

    [SkippableTheory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_placement_opens_the_window_where_it_opens_at_first_and_is_written_anew(string damaged)
    {
        // Skipping comes before the directory is made, so a skipped run leaves nothing on disk.
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-place-").FullName;
        var file = Path.Combine(dir, WindowPlacement.FileName);
        File.WriteAllText(file, damaged);
        try
        {
            // The inner block ends the app before the file is read back and the directory deleted.
            using (var app = StrivoApp.Start(DesktopWindowTests.Talkative, showcase: false, dataDir: dir))
            {
                // This is 540x960 centred on 1280x1024: (1280 - 540) / 2 = 370 and (1024 - 960) /
                // 2 = 32.
                Assert.Equal((370, 32, 540, 960), Geometry(app));
                Assert.DoesNotContain("window going fullscreen", app.Log);
                Assert.Equal(0, app.Quit());
            }
            Assert.Equal(new WindowPlacement(370, 32, 540, 960, false, false), WindowPlacement.Read(file));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void A_sound_placement_opens_the_window_there()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-place-").FullName;
        File.WriteAllText(Path.Combine(dir, WindowPlacement.FileName), "x 100\ny 50\nwidth 450\nheight 800\n");
        try
        {
            // Declared inside the try, the app is disposed before the finally block removes its
            // data directory.
            using var app = StrivoApp.Start(DesktopWindowTests.Talkative, showcase: false, dataDir: dir);
            Assert.Equal((100, 50, 450, 800), Geometry(app));
            Assert.Contains("window placed as last time: 450x800 at 100,50", app.Log);
            Assert.Equal(0, app.Quit());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static (int, int, int, int) Geometry(StrivoApp app)
    {
        var shell = Tools.Xdo("getwindowgeometry", "--shell", app.WindowId).Split('\n');
        // From "WIDTH=450" the name and its equals sign, 6 characters, are cut to leave 450; a
        // missing field throws and fails the test.
        int Field(string name) => int.Parse(shell.First(l => l.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..], CultureInfo.InvariantCulture);
        return (Field("X"), Field("Y"), Field("WIDTH"), Field("HEIGHT"));
    }
}
