namespace Engine.Raylib;

internal enum WindowPointerKind
{
    Move,
    Press,
    Release,
    Wheel,
}

/// <summary>
/// One pointer event as the window system delivered it: where, in window pixels, and the window's
/// size at that moment, so it maps to the view the player saw.
/// </summary>
internal readonly record struct WindowPointerEvent(WindowPointerKind Kind, float X, float Y, int WindowWidth, int WindowHeight, float Wheel = 0);
