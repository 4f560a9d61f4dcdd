namespace Engine.Raylib;

/// <summary>How the desktop window opens and runs.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Strivo";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>The portrait layout the view keeps at any window size.</summary>
    public int DesignWidth { get; init; } = 540;
    public int DesignHeight { get; init; } = 960;

    public bool VSync { get; init; } = true;

    /// <summary>Frames per second the loop is held to; 0 runs as fast as it can.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>The longest frame the game is told of, so a stall never turns into a jump.</summary>
    public double MaxFrameTime { get; init; } = 0.1;

    /// <summary>Saves what the window shows to this file once <see cref="ScreenshotAfter"/> seconds have passed, then quits.</summary>
    public string? ScreenshotPath { get; init; }
    public double ScreenshotAfter { get; init; }

    /// <summary>Quits after this many frames; 0 for no limit.</summary>
    public int FrameLimit { get; init; }

    public Drawing.Color BarColor { get; init; } = Drawing.Color.Black;

    /// <summary>
    /// The smallest window, at a display scale of one: the design shrunk to seven tenths, where the
    /// smallest label (28 of 1920 reference pixels) is still about ten pixels high, and which with
    /// a title bar still fits a 720-pixel-high screen.
    /// </summary>
    public int MinWidth { get; init; } = 378;
    public int MinHeight { get; init; } = 672;

    /// <summary>Where the window's place, size and fullscreen state are kept between runs; null keeps none.</summary>
    public string? PlacementPath { get; init; }

    /// <summary>The window's icon at several sizes, square, as straight-alpha RGBA rows.</summary>
    public IReadOnlyList<WindowIcon> Icons { get; init; } = [];
}

/// <summary>One size of the window's icon.</summary>
public sealed record WindowIcon(int Size, byte[] Rgba);
