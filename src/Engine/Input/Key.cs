namespace Engine.Input;

/// <summary>The keyboard keys a game can ask about.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    S,
    W,
    Space,
    Enter,
    Tab,

    /// <summary>Either shift key.</summary>
    Shift,
    B,
    M,
    O,
    X,
}
