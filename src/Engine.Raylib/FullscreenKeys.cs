using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>F11 and Alt+Enter, the desktop's keys for fullscreen; the Enter of Alt+Enter is not the game's.</summary>
internal static class FullscreenKeys
{
    public static bool IsAlt(KeyboardKey key) => key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;

    // a quick Alt+Enter falls between two frames: the Alt went down earlier among this frame's
    // keys, or was held at the last frame and let go since
    public static bool Asked(KeyboardKey key, bool altWentDown) =>
        key == KeyboardKey.F11
        || ((key == KeyboardKey.Enter || key == KeyboardKey.KpEnter) && (altWentDown || Held(KeyboardKey.LeftAlt) || Held(KeyboardKey.RightAlt)));

    private static bool Held(KeyboardKey key) => IsKeyDown(key) || IsKeyReleased(key);
}
