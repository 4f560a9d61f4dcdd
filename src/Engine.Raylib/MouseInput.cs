using System.Numerics;
using Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The mouse as the pointer, the wheel as scrolling, Escape as the back key, the arrows and letters as keys.</summary>
internal static class MouseInput
{
    public static void Feed(InputState input, ViewRect view)
    {
        // raylib reports the mouse in screen units; the view is laid out in window pixels
        var screenWidth = Math.Max(GetScreenWidth(), 1);
        var toPixels = (float)GetRenderWidth() / screenWidth;
        var at = view.ToView(GetMousePosition() * toPixels);

        if (IsMouseButtonPressed(MouseButton.Left))
            input.PointerDown(at);
        else if (IsMouseButtonReleased(MouseButton.Left))
            input.PointerUp(at);
        else
            input.MovePointer(at);

        var wheel = GetMouseWheelMove();
        if (wheel != 0)
            input.AddScroll(wheel);
        // the queue keeps a tap shorter than a frame, which the key's up/down state misses
        for (var key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            if (key == (int)KeyboardKey.Escape)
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
