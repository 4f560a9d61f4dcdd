using System.Numerics;

namespace Engine.Input;

/// <summary>The gamepads as one, read once a frame: the buttons held and the left stick, each axis -1 to 1, y down.</summary>
public readonly record struct GamepadReading(PadButtons Buttons, Vector2 Stick);
