using System.Numerics;

namespace Quobel.Strivo.Scenes;

/// <summary>The anchors the screens are laid out by, as fractions of the parent's rect, y up.</summary>
public static class Anchors
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 TopCentre = new(0.5f, 1);
    public static readonly Vector2 BottomCentre = new(0.5f, 0);
}
