namespace Engine.Input;

/// <summary>The gamepad buttons the game listens to: the pad's four ways and the two face buttons.</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 4,
    Right = 8,

    /// <summary>The lower face button: presses.</summary>
    A = 16,

    /// <summary>The right face button: goes back.</summary>
    B = 32,
}
