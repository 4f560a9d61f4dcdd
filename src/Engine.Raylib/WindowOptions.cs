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
}
