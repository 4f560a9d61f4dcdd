using System.Numerics;

namespace Engine.Input;

/// <summary>
/// A gamepad played as the keys: the stick or the pad steps the arrows, at once and then again while
/// held, A is Enter and B the back key. Fed a reading every frame; a pad that goes away reads as let go.
/// </summary>
public sealed class GamepadKeys
{
    // the stick must lean this far to count, and come back this far to let go
    public const float Lean = 0.5f;
    public const float Rest = 0.35f;

    /// <summary>Seconds held before the step repeats, and between repeats.</summary>
    public const double RepeatAfter = 0.4;
    public const double RepeatEvery = 0.12;

    private PadButtons _held;
    private Key? _way;
    private double _nextStep;

    public void Feed(InputState input, GamepadReading reading, double now)
    {
        var buttons = reading.Buttons;
        var pressed = buttons & ~_held;
        _held = buttons;
        if ((pressed & PadButtons.A) != 0)
            Tap(input, Key.Enter);
        if ((pressed & PadButtons.B) != 0)
            input.PressBack();

        var way = Way(buttons, reading.Stick, _way);
        if (way == null)
        {
            _way = null;
            return;
        }
        if (way != _way)
        {
            _way = way;
            _nextStep = now + RepeatAfter;
            Tap(input, way.Value);
        }
        else if (now >= _nextStep)
        {
            _nextStep = now + RepeatEvery;
            Tap(input, way.Value);
        }
    }

    // a step within the frame: down in it, not held after it
    private static void Tap(InputState input, Key key)
    {
        input.KeyDown(key);
        input.KeyUp(key);
    }

    // the pad first, else the stick's stronger axis; a stick already leaning one way keeps it until it rests
    private static Key? Way(PadButtons buttons, Vector2 stick, Key? was)
    {
        if ((buttons & PadButtons.Up) != 0)
            return Key.Up;
        if ((buttons & PadButtons.Down) != 0)
            return Key.Down;
        if ((buttons & PadButtons.Left) != 0)
            return Key.Left;
        if ((buttons & PadButtons.Right) != 0)
            return Key.Right;
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y))
            return null;
        if (was is { } held && Along(stick, held) > Rest)
            return held;
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < Lean)
            return null;
        return MathF.Abs(stick.X) >= MathF.Abs(stick.Y)
            ? (stick.X < 0 ? Key.Left : Key.Right)
            : (stick.Y < 0 ? Key.Up : Key.Down);
    }

    private static float Along(Vector2 stick, Key way) => way switch
    {
        Key.Up => -stick.Y,
        Key.Down => stick.Y,
        Key.Left => -stick.X,
        _ => stick.X,
    };
}
