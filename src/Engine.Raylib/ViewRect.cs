using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Where the portrait view sits in the window, in pixels: the largest rectangle of the design's
/// aspect that fits, centred, with bars on the two other sides.
/// </summary>
public readonly record struct ViewRect(int X, int Y, int Width, int Height)
{
    public static ViewRect Fit(int windowWidth, int windowHeight, int designWidth, int designHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return new ViewRect(0, 0, Math.Max(windowWidth, 1), Math.Max(windowHeight, 1));
        var scale = Math.Min((double)windowWidth / designWidth, (double)windowHeight / designHeight);
        var w = Math.Clamp((int)Math.Round(designWidth * scale), 1, windowWidth);
        var h = Math.Clamp((int)Math.Round(designHeight * scale), 1, windowHeight);
        return new ViewRect((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    public Vector2 Size => new(Width, Height);

    /// <summary>A window pixel as a view pixel (outside the view when it lies on a bar).</summary>
    public Vector2 ToView(Vector2 window) => new(window.X - X, window.Y - Y);
}
