/*
 * Checks the package's static helpers: colour parsing, random numbers and colours, the package
 * log, opening addresses and quitting. Most tests open a PackageFixture first, which supplies the
 * host, world and preference store that the static calls work on, and dispose it at the end. Tests
 * that read log lines also set Debugger.InEditor, because the log writes nothing while it is
 * false. Helper.Opener is static as well, so the address test swaps it and puts the old one back.
 */
using System.Diagnostics;
using Engine.Device;
using Engine.Drawing;
using Game.Tests.Utility.Support;
using ZentrikEngine;

namespace Game.Tests.Utility.Core;

public class ZentrikHelperTests
{
    /// <summary>
    /// Hash signs are dropped wherever they stand: "##10#2030" becomes 102030, which gives 16, 32
    /// and 48 over 255. In "#00ff7f40" the fourth pair, 40, is ignored and alpha stays 1.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f)]
    [InlineData("FF8000", 1f, 128 / 255f, 0f)]
    [InlineData("#00ff7f40", 0f, 1f, 127 / 255f)]
    [InlineData("##10#2030", 16 / 255f, 32 / 255f, 48 / 255f)]
    public void Hex_colours_read_three_pairs_of_digits_and_ignore_an_alpha(string hex, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b, 1f), Zentrik.HexToColor(hex));

    /// <summary>
    /// "+F8000" has the right length of six, but a sign is not a hex digit, so a parser that
    /// accepts signed numbers would fail this case.
    /// </summary>
    [Theory]
    [InlineData("XYZ")]
    [InlineData("#FF80")]
    [InlineData("")]
    [InlineData("+F8000")]
    public void Text_that_is_not_a_hex_colour_gives_black_and_says_so(string hex)
    {
        using var package = new PackageFixture();
        ZentrikEngine.Debugger.InEditor = true;
        using var log = new LogCapture();
        Assert.Equal(Color.Black, Zentrik.HexToColor(hex));
        Assert.Equal(1, log.Count(hex + " is not a hexadecimal color"));
    }

    [Fact]
    public void Random_numbers_leave_out_the_prohibited_values_and_give_zero_when_nothing_is_left()
    {
        using var package = new PackageFixture();
        Assert.Equal(0, Zentrik.RandomNumberLessValue(3, 3, 3));
        Assert.Equal(0, Zentrik.RandomNumberLessValues(5, 5, [1, 2]));
        // The prohibited list may be unsorted and hold repeats; it covers 1 to 3 completely, so
        // the answer falls back to 0.
        Assert.Equal(0, Zentrik.RandomNumberLessValues(1, 3, [3, 1, 2, 2]));
        var seen = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            Assert.Equal(2, Zentrik.RandomNumberLessValue(1, 2, 1));
            seen.Add(Zentrik.RandomNumberLessValues(0, 5, [1, 3]));
            // The bounds come in reverse order here, and both ends count: from 5 and 4 without 5,
            // only 4 is left.
            Assert.Equal(4, Zentrik.RandomNumberLessValue(5, 4, 5));
        }
        // Both bounds, 0 and 5, must turn up. With 300 draws over four allowed values, missing one
        // by chance is practically impossible.
        Assert.Equal([0, 2, 4, 5], seen.Order().ToArray());
        // The upper bound is inclusive even at int.MaxValue, where adding one to make it exclusive
        // would overflow.
        Assert.NotEqual(int.MaxValue, Zentrik.RandomNumberLessValue(int.MaxValue - 1, int.MaxValue, int.MaxValue));
    }

    [Fact]
    public void Random_colours_stay_within_their_bounds()
    {
        using var package = new PackageFixture();
        for (var i = 0; i < 100; i++)
        {
            var c = Zentrik.RandomColor(0.5f, 0.2f, 1f, 0.8f);
            Assert.InRange(c.R, 0f, 0.5f);
            Assert.InRange(c.G, 0f, 0.2f);
            Assert.InRange(c.A, 0.8f, 1f);
            Assert.Equal(1f, Zentrik.RandomColor().A);
        }
    }

    [Fact]
    public void The_package_log_writes_only_in_a_development_run_while_the_stored_switch_is_on()
    {
        using var package = new PackageFixture();
        using var log = new LogCapture();
        ZentrikEngine.Debugger.InEditor = false;
        ZentrikEngine.Debugger.Log("player build {0}", 1);
        ZentrikEngine.Debugger.InEditor = true;
        ZentrikEngine.Debugger.Log("editor {0}", 2);
        Zentrik.EnableLog = false;
        // The switch is kept in the store as an integer; the default of -1 tells a stored 0 from a
        // missing key.
        Assert.Equal(0, package.Store.GetInt("ENABLE_LOG", -1));
        Assert.False(Zentrik.EnableLog);
        ZentrikEngine.Debugger.LogError("switched off");
        Zentrik.EnableLog = true;
        // A text that is not a valid format string must not throw: its argument is put after it,
        // separated by a space.
        ZentrikEngine.Debugger.LogError("odd {braces", 3);
        // When the first argument is a scene object it is not used for {0}; its name follows the
        // message in brackets, giving "about this (it)".
        ZentrikEngine.Debugger.LogError("about {0}", package.Host.World.CreateObject("it"), "this");
        Assert.Equal(["editor 2", "odd {braces 3", "about this (it)"], log.Lines.Select(l => l.Line).ToArray());
    }

    [Theory]
    [InlineData("https://quobel.example/strivo", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://x.example/a b", false)]
    public void Addresses_open_through_the_engine_opener_as_one_argument_and_only_web_or_store_ones(string address, bool opens)
    {
        using var package = new PackageFixture();
        var started = new List<ProcessStartInfo>();
        var old = Helper.Opener;
        // The replacement records each start request and reports success, so no browser is
        // launched.
        Helper.Opener = new UrlOpener(DesktopPlatform.Linux, info => { started.Add(info); return true; });
        try
        {
            var helper = package.Host.World.CreateObject("helper").AddComponent<Helper>();
            Assert.Equal(opens, helper.OpenUrl(address).Opened);
            Assert.Equal(opens ? 1 : 0, started.Count);
            helper.OpenAndroidMarketUrl("com.quobel.strivo");
            // For a refused address this is the only recorded start, since OpenUrl added none;
            // otherwise it is the second.
            var last = started[^1];
            Assert.Equal("xdg-open", last.FileName);
            Assert.False(last.UseShellExecute);
            // The whole address has to arrive as one list entry, without a shell that could split
            // or interpret it.
            var argument = Assert.Single(last.ArgumentList);
            Assert.StartsWith("market://details", argument);
            Assert.EndsWith("?id=com.quobel.strivo", argument);
        }
        finally
        {
            Helper.Opener = old;
        }
    }

    [Fact]
    public void A_quit_button_quits_the_app()
    {
        using var package = new PackageFixture();
        package.Host.World.CreateObject("helper").AddComponent<Helper>().Quit();
        Assert.True(package.Host.QuitRequested);
    }
}
