using Xunit.Abstractions;

namespace Window.Tests.Support;

/// <summary>
/// The game's home screen in a real window: where its controls are, in window pixels at the design
/// size (world units are 60 pixels, the world's origin at the view's centre, y up), and looks at it
/// that say what changed.
/// </summary>
internal sealed class HomeScreen(ITestOutputHelper output)
{
    public static readonly (int X, int Y)[] Places = [(214, 400), (326, 400), (214, 512), (326, 512)];
    public static readonly (int X, int Y) Pad = (443, 420);
    public static readonly (int X, int Y) Buy = (270, 873);
    // the OK button of the popup that reveals a new runner level
    public static readonly (int X, int Y) RevealOk = (270, 670);
    public static readonly (int X, int Y) MusicSwitch = (377, 105);
    public static readonly (int X, int Y) SoundSwitch = (437, 105);
    // open grass below the board: nothing there lights up under the pointer
    public static readonly (int X, int Y) Grass = (270, 640);

    private static readonly (int X, int Y) s_matEdge = (169, 400);
    private const uint MatEdgeColour = 0xE6F1E7;
    private static readonly (int X, int Y) s_lamp = (443, 413);
    private const uint LampColour = 0x394847;

    // shares of a region's pixels that changed: a picture drawn again matches itself, a runner on a
    // mat or a struck-through icon changes a good part of it
    private const double Alike = 0.005;
    private const double Unlike = 0.04;

    public static Region Place(int index) => Region.Around(Places[index].X, Places[index].Y, 40);

    /// <summary>
    /// Waits for the home scene and then for the frame after its first: the scene is drawn once
    /// before its parts start, without the board's mats and the start pad's lamps.
    /// </summary>
    public Picture WaitForBoard(StrivoApp app, string name)
    {
        app.WaitForLine("scene Home loaded");
        return WaitForBoardInView(app, name);
    }

    /// <summary>Waits until the board's mats and the start pad's lamps show, no dialog over them.</summary>
    public Picture WaitForBoardInView(StrivoApp app, string name) => WaitForBoardInView(app, name, ShownView.Design);

    /// <summary>The same in a window of another size, where the view shows the board scaled.</summary>
    public Picture WaitForBoardInView(StrivoApp app, string name, ShownView view)
    {
        Pointer.Rest(app.WindowId, view.At(Grass));
        var edge = view.At(s_matEdge);
        var lamp = view.At(s_lamp);
        // a scaled line may fall a pixel or two from where it was
        var near = view == ShownView.Design ? 0 : 2;
        for (var attempt = 0; ; attempt++)
        {
            var shot = Shot(app, name);
            if (Near(shot, edge, MatEdgeColour, 40, near) && Near(shot, lamp, LampColour, 20, near))
            {
                output.WriteLine($"the board showed after {attempt} more looks");
                return shot;
            }
            // a loaded machine may take long over the first frames: looks a tenth of a second apart for the tools' patience
            Assert.True(attempt < Tools.Patience.TotalSeconds * 10, $"the board never showed: {shot.Describe(edge.X, edge.Y)}, {shot.Describe(lamp.X, lamp.Y)}");
            Tools.Xdo("sleep", "0.1");
        }
    }

    /// <summary>
    /// A picture once <paramref name="region"/> has stopped moving: two looks in a row alike. A pop-in,
    /// a slide or falling confetti is waited out however slowly the machine draws it.
    /// </summary>
    public static Picture WaitForStill(StrivoApp app, string name, Region region)
    {
        var last = Shot(app, name);
        for (var look = 0; ; look++)
        {
            Tools.Xdo("sleep", "0.15");
            var shot = Shot(app, name);
            if (region.Changed(shot, last) <= Alike)
                return shot;
            Assert.True(look < Tools.Patience.TotalSeconds / 0.15, $"{region} never stood still for {name}");
            last = shot;
        }
    }

    private static bool Near(Picture shot, (int X, int Y) at, uint colour, int tolerance, int near)
    {
        for (var dy = -near; dy <= near; dy++)
            for (var dx = -near; dx <= near; dx++)
                if (shot.Is(at.X + dx, at.Y + dy, colour, tolerance))
                    return true;
        return false;
    }

    // when set, the pictures are kept there to look at; otherwise they go with the data folder
    public static Picture Shot(StrivoApp app, string name) => Tools.Capture(app.WindowId, ShotPath(app.DataDir, name));

    public static string ShotPath(string dataDir, string name)
    {
        var folder = Environment.GetEnvironmentVariable("STRIVO_WINDOW_SHOTS") is { Length: > 0 } kept ? kept : dataDir;
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name + ".png");
    }

    public void AssertAlike(Picture a, Picture b, string what, Region region)
    {
        var difference = Compare(a, b, what, region);
        Assert.True(difference <= Alike, $"{what}: expected alike, {difference:P1} of {region} changed");
    }

    public void AssertChanged(Picture a, Picture b, string what, Region region)
    {
        var difference = Compare(a, b, what, region);
        Assert.True(difference >= Unlike, $"{what}: expected a change, only {difference:P1} of {region} changed");
    }

    private double Compare(Picture a, Picture b, string what, Region region)
    {
        var changed = region.Changed(a, b);
        output.WriteLine($"{what}: {changed:P1} of {region} changed");
        return changed;
    }
}
