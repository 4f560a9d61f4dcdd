using System.Numerics;
using Engine;

namespace Strivo.Showcase;

/// <summary>The pointer in world units, and whether it lies on a sprite's rectangle.</summary>
internal static class PointerWorld
{
    public static Vector2 Position(GameHost host)
    {
        var camera = host.Renderer.MainCamera;
        if (camera == null)
            return Vector2.Zero;
        var w = camera.ScreenToWorldPoint(host.Input.PointerPosition);
        return new Vector2(w.X, w.Y);
    }

    public static bool Over(Vector2 pointer, Vector3 centre, Vector2 halfSize) =>
        MathF.Abs(pointer.X - centre.X) <= halfSize.X && MathF.Abs(pointer.Y - centre.Y) <= halfSize.Y;
}
