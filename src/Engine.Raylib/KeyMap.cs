using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Raylib's keys for the engine's.</summary>
internal static class KeyMap
{
    public static readonly (KeyboardKey Raylib, Key Key)[] All =
    [
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.LeftShift, Key.Shift),
        (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.B, Key.B),
        (KeyboardKey.M, Key.M),
        (KeyboardKey.O, Key.O),
        (KeyboardKey.X, Key.X),
    ];

    /// <summary>
    /// A press from the library's queue, which holds new presses only: a key the game still holds
    /// went up and down again between two looks, so it goes up first and the press counts.
    /// </summary>
    public static void Press(InputState input, Key key)
    {
        if (input.GetKey(key))
            input.KeyUp(key);
        input.KeyDown(key);
    }

    /// <summary>True while any of the raylib keys behind the engine's key is down.</summary>
    public static bool AnyDown(Key key)
    {
        foreach (var (r, k) in All)
            if (k == key && Raylib_cs.Raylib.IsKeyDown(r))
                return true;
        return false;
    }

    public static bool TryGet(KeyboardKey raylibKey, out Key key)
    {
        foreach (var (r, k) in All)
        {
            if (r == raylibKey)
            {
                key = k;
                return true;
            }
        }
        // Only a filler for the out parameter; callers go by the false result.
        key = default;
        return false;
    }
}
