/*
 * Converts between world space, where y points up, and screen pixels, where y points down, and
 * builds sprite quads with that conversion.
 */
using System.Numerics;

namespace Engine.Drawing;

/// <summary>World units to screen pixels for one frame: the camera's centre and scale.</summary>
public readonly record struct ViewMapping(Vector2 Centre, float PixelsPerUnit, Vector2 ScreenSize)
{
    /// <summary>
    /// With centre (0, 0), 60 pixels per unit and a 540 by 960 screen, world (1, 2) lands at (330,
    /// 360).
    /// </summary>
    public Vector2 WorldToScreen(Vector2 world) =>
        new((world.X - Centre.X) * PixelsPerUnit + ScreenSize.X / 2, ScreenSize.Y / 2 - (world.Y - Centre.Y) * PixelsPerUnit);

    public Vector2 ScreenToWorld(Vector2 screen) =>
        new((screen.X - ScreenSize.X / 2) / PixelsPerUnit + Centre.X, (ScreenSize.Y / 2 - screen.Y) / PixelsPerUnit + Centre.Y);

    /// <summary>Adds a sprite quad placed by a world matrix (position, rotation and scale; no skew).</summary>
    public void EmitSprite(DrawList list, Sprite sprite, Matrix3x2 world, Color tint, bool flipX = false, bool flipY = false)
    {
        // The lengths of the matrix rows are the scales, which drops their signs; the determinant
        // brings a mirroring back.
        var sx = MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12);
        var sy = MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22);
        var det = world.M11 * world.M22 - world.M12 * world.M21;
        // Must return before list.Add, or an empty command would stay in the list.
        if (sx == 0 || sy == 0)
            return;
        var angle = MathF.Atan2(world.M12, world.M11) * 180f / MathF.PI;
        // The angle follows the x axis, so a mirroring is shown as a y flip: a scale of (-1, 1)
        // gives 180 degrees plus flipY, which equals an x mirror.
        if (det < 0)
            flipY = !flipY;
        var size = sprite.WorldSize;
        ref var c = ref list.Add();
        c.Kind = DrawKind.Sprite;
        c.Texture = sprite.Texture;
        var r = sprite.Region;
        c.SrcX = r.X;
        c.SrcY = r.Y;
        c.SrcW = (flipX ? -r.Width : r.Width);
        c.SrcH = flipY ? -r.Height : r.Height;
        var p = WorldToScreen(new Vector2(world.M31, world.M32));
        c.X = p.X;
        c.Y = p.Y;
        c.Width = size.X * sx * PixelsPerUnit;
        c.Height = size.Y * sy * PixelsPerUnit;
        c.OriginX = sprite.Pivot.X * size.X * sx * PixelsPerUnit;
        // The pivot counts from the bottom but the origin from the top, so a pivot y of 0 gives
        // the full height.
        c.OriginY = (1 - sprite.Pivot.Y) * c.Height;
        // World angles run counterclockwise and the command's rotation clockwise, hence the sign.
        c.Rotation = -angle;
        c.Tint = tint;
    }
}
