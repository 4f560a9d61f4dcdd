using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Where a point of the window lies in the view. The window system reports the pointer in window
/// units and the view is laid out in framebuffer pixels; the two differ on a scaled display, and
/// both change with every resize, so the mapping is worked out from the sizes of the moment and
/// never from a scale fixed when the window opened.
/// </summary>
public static class PointerMap
{
    public static Vector2 ToView(Vector2 window, int windowWidth, int windowHeight, int framebufferWidth, int framebufferHeight, ViewRect view)
    {
        var sx = windowWidth > 0 ? (float)framebufferWidth / windowWidth : 1f;
        var sy = windowHeight > 0 ? (float)framebufferHeight / windowHeight : 1f;
        return view.ToView(new Vector2(window.X * sx, window.Y * sy));
    }
}
