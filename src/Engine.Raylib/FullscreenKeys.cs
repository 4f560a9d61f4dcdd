using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>F11 and Alt+Enter, the desktop's keys for fullscreen; the Enter of Alt+Enter is not the game's.</summary>
internal static class FullscreenKeys
{
    public static bool Asked(KeyboardKey key) =>
        key == KeyboardKey.F11
        || ((key == KeyboardKey.Enter || key == KeyboardKey.KpEnter) && (IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt)));
}
