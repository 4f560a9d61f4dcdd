namespace Engine.UI;

/// <summary>A step of the focus: along the walking order, or to the nearest target in a direction on screen.</summary>
public enum FocusMove
{
    Next,
    Previous,
    Left,
    Right,
    Up,
    Down,
}
