using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Where a point of the window lies in the view. The view is laid out anew for every size the
/// window takes, so a point is placed in the view of the window's size when it happened, the one
/// the player saw, and carried into today's view by its share of it; window units are turned into
/// framebuffer pixels by the scale of the moment. Nothing here is fixed when the window opens.
/// </summary>
public static class PointerMap
{
    public static Vector2 ToView(Vector2 window, int windowWidth, int windowHeight, float pixelsPerUnit, ViewRect view,
        int designWidth, int designHeight)
    {
        var pixels = window * pixelsPerUnit;
        if (windowWidth <= 0 || windowHeight <= 0)
            return view.ToView(pixels);
        var then = ViewRect.Fit((int)MathF.Round(windowWidth * pixelsPerUnit), (int)MathF.Round(windowHeight * pixelsPerUnit),
            designWidth, designHeight);
        var at = then.ToView(pixels);
        return new Vector2(at.X * view.Width / then.Width, at.Y * view.Height / then.Height);
    }
}
