using Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Escape as the back key, the arrows and letters as keys (the pointer comes through <see cref="PointerFeed"/>).</summary>
internal static class MouseInput
{
    public static void Feed(InputState input, ref bool fullscreenAsked)
    {
        // the queue keeps a tap shorter than a frame, which the key's up/down state misses
        var alt = false;
        for (var key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            alt |= FullscreenKeys.IsAlt((KeyboardKey)key);
            if (FullscreenKeys.Asked((KeyboardKey)key, alt))
                fullscreenAsked = true;
            else if (key == (int)KeyboardKey.Escape)
                input.PressBack();
            else if (KeyMap.TryGet((KeyboardKey)key, out var mapped))
                KeyMap.Press(input, mapped);
        }
        // a tap within one poll never shows as released: a key held by the game but not by raylib is up
        foreach (var (_, key) in KeyMap.All)
            if (input.GetKey(key) && !KeyMap.AnyDown(key))
                input.KeyUp(key);
    }
}
