namespace Engine.Drawing;

public enum DrawKind : byte
{
    Sprite,

    /// <summary>Only what lies inside <see cref="DrawCommand.Clip"/> is drawn until the matching end.</summary>
    ClipBegin,
    ClipEnd,
}

/// <summary>
/// One textured quad in screen pixels (origin top-left, y down), ready for the backend: the source
/// region (a negative width or height flips), where the origin lands, the size, the origin within
/// the quad, a clockwise rotation in degrees, and the tint.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Texture? Texture;
    public float SrcX, SrcY, SrcW, SrcH;
    public float X, Y, Width, Height;
    public float OriginX, OriginY;
    public float Rotation;
    public Color Tint;
    public RectF Clip;
}

public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public bool Contains(float x, float y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}
