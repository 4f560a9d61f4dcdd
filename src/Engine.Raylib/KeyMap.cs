/*
 * Pairs raylib keys with engine keys in one table that MouseInput.Feed reads two ways: TryGet
 * translates queued presses, and a walk over All reports releases, so a pair added here covers
 * both.
 */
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
    ];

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
