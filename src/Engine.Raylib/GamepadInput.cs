/*
 * Merges up to four gamepads into one reading per call and hands it to the key translator with the
 * current time. Feed polls the slots in order, ORs together the buttons Read returns and keeps a
 * single stick. Only the connection flags and the translator carry over between calls.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Every gamepad the library sees, read as one each frame and played as the keys. Pads are looked
/// for every frame, so one plugged in during play works at once.
/// </summary>
internal sealed class GamepadInput
{
    private const int Slots = 4;

    private readonly GamepadKeys _keys = new();
    /// <summary>
    /// Starts all false, so a pad already plugged in at the first call is logged as connected.
    /// </summary>
    private readonly bool[] _present = new bool[Slots];

    public void Feed(InputState input)
    {
        var buttons = PadButtons.None;
        var stick = Vector2.Zero;
        for (var pad = 0; pad < Slots; pad++)
        {
            var here = IsGamepadAvailable(pad);
            if (here != _present[pad])
            {
                _present[pad] = here;
                Log.Info(here ? $"gamepad {pad} connected: {GetGamepadName_(pad)}" : $"gamepad {pad} disconnected");
            }
            if (!here)
                continue;
            buttons |= Read(pad);
            var s = new Vector2(GetGamepadAxisMovement(pad, GamepadAxis.LeftX), GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            // The stick pushed furthest wins whole, never a sum: (0.3, 0) against (0, -0.8)
            // compares 0.09 with 0.64 and keeps the second. A tie keeps the lower slot.
            if (s.LengthSquared() > stick.LengthSquared())
                stick = s;
        }
        // Runs even with no pad present: the reading is then empty, so buttons held at an unplug
        // stop being reported.
        _keys.Feed(input, new GamepadReading(buttons, stick), GetTime());
    }

    private static PadButtons Read(int pad)
    {
        var b = PadButtons.None;
        if (IsGamepadButtonDown(pad, GamepadButton.LeftFaceUp))
            b |= PadButtons.Up;
        if (IsGamepadButtonDown(pad, GamepadButton.LeftFaceDown))
            b |= PadButtons.Down;
        if (IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft))
            b |= PadButtons.Left;
        if (IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight))
            b |= PadButtons.Right;
        if (IsGamepadButtonDown(pad, GamepadButton.RightFaceDown))
            b |= PadButtons.A;
        if (IsGamepadButtonDown(pad, GamepadButton.RightFaceRight))
            b |= PadButtons.B;
        return b;
    }
}
