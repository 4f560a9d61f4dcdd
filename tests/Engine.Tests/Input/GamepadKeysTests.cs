/*
 * Checks how GamepadKeys turns buttons and stick into key presses on the host's input. Play feeds
 * a script frame by frame and collects what each frame asked for, and the table of cases compares
 * that with a line of text. Within a frame the order matters: feed the pad, read the keys, then
 * run the frame, which clears the presses.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

/// <summary>A gamepad read as the keys, fed by a scripted pad one frame at a time.</summary>
public class GamepadKeysTests
{
    /// <summary>
    /// The repeat case counts its steps over 60 frames, so its expected text depends on this
    /// length.
    /// </summary>
    private const double Frame = 1.0 / 60;

    // frames of the pad: each the buttons held and the stick; returns what each frame asked for
    private static List<string> Play(params (PadButtons Buttons, Vector2 Stick, int Frames)[] script)
    {
        var host = new HeadlessHost();
        var pad = new GamepadKeys();
        var seen = new List<string>();
        var now = 0.0;
        foreach (var (buttons, stick, frames) in script)
            for (var i = 0; i < frames; i++)
            {
                pad.Feed(host.Input, new GamepadReading(buttons, stick), now);
                var asked = new List<string>();
                // This order fixes the text for keys that come together, such as "Right+Enter".
                foreach (var key in new[] { Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter })
                    if (host.Input.GetKeyDown(key))
                        asked.Add(key.ToString());
                if (host.Input.BackPressed)
                    asked.Add("Back");
                // Frames without a press leave no entry, so the expected texts show the order of
                // presses but not their timing.
                if (asked.Count > 0)
                    seen.Add(string.Join("+", asked));
                host.RunFrames(1, Frame);
                now += Frame;
            }
        return seen;
    }

    /// <summary>
    /// Down held for 60 frames, one second, gives the first step and five repeats. A negative y of
    /// the stick means up. In the easing case -0.9 steps left, -0.4 keeps that way without a step,
    /// -0.1 lets it go, and the next -0.9 steps again, so letting go takes a smaller lean than
    /// stepping does.
    /// </summary>
    public static TheoryData<string, (PadButtons, Vector2, int)[], string> Cases => new()
    {
        { "A presses once however long it is held", [(PadButtons.A, default, 30), (PadButtons.None, default, 1), (PadButtons.A, default, 1)], "Enter Enter" },
        { "B is the back key", [(PadButtons.B, default, 5)], "Back" },
        { "the pad's ways are the arrows", [(PadButtons.Up, default, 1), (0, default, 1), (PadButtons.Left, default, 1), (0, default, 1), (PadButtons.Right, default, 1), (0, default, 1), (PadButtons.Down, default, 1)], "Up Left Right Down" },
        { "a pad way held repeats after a pause", [(PadButtons.Down, default, 60)], "Down Down Down Down Down Down" },
        { "the stick leaning past half steps its stronger axis", [(0, new Vector2(0.3f, -0.8f), 1), (0, Vector2.Zero, 1), (0, new Vector2(0.9f, 0.2f), 1)], "Up Right" },
        { "a light lean is no step", [(0, new Vector2(0.45f, 0.4f), 30)], "" },
        { "the stick easing back but still leaning keeps its way without a new step", [(0, new Vector2(-0.9f, 0), 1), (0, new Vector2(-0.4f, 0.3f), 10), (0, new Vector2(-0.1f, 0), 1), (0, new Vector2(-0.9f, 0), 1)], "Left Left" },
        { "the pad wins over the stick", [(PadButtons.Up, new Vector2(0, 1), 1)], "Up" },
        { "a stick reading of nonsense is no step", [(0, new Vector2(float.NaN, float.PositiveInfinity), 5)], "" },
        { "a pad gone while a button is held lets it go, and back it presses anew", [(PadButtons.A | PadButtons.Right, default, 3), (0, default, 2), (PadButtons.A | PadButtons.Right, default, 1)], "Right+Enter Right+Enter" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_pad_asks_for_the_keys(string why, (PadButtons, Vector2, int)[] script, string expected)
    {
        // The text only labels the case in the test report; the discard counts as a use of the
        // parameter.
        _ = why;
        Assert.Equal(expected, string.Join(" ", Play(script)));
    }

    [Fact]
    public void A_step_from_the_pad_is_not_left_held_so_the_next_key_is_a_new_press()
    {
        var host = new HeadlessHost();
        var pad = new GamepadKeys();
        pad.Feed(host.Input, new GamepadReading(PadButtons.Left, default), 0);
        Assert.False(host.Input.GetKey(Key.Left));
        // Ends the frame of the pad's own press, so that the check below can see only the
        // keyboard's. Were Left still held, that KeyDown would count as a repeat and GetKeyDown
        // would be false.
        host.RunFrames(1);
        host.Input.KeyDown(Key.Left);
        Assert.True(host.Input.GetKeyDown(Key.Left));
    }
}
