/*
 * Checks PressOrDragInProgress and SecondsSincePressOrDrag for pointer presses, quick clicks and
 * keyboard holds. The tests feed the input, run the host's frames and then read both values. The
 * count stays at zero during a press and in the frame that ends it, so each test runs one frame
 * after the release before it measures.
 */
using System.Numerics;

namespace Engine.Tests.Input;

/// <summary>The one signal for "a press or a drag is in progress" and the real time since the last one ended.</summary>
public class PressInProgressTests
{
    private static readonly Vector2 s_spot = new(100, 100);

    [Fact]
    public void A_held_pointer_is_a_press_in_progress_and_the_count_starts_at_its_release()
    {
        var host = new HeadlessHost();
        var input = host.Input;
        host.RunFrames(1);
        Assert.False(input.PressOrDragInProgress);
        Assert.True(input.SecondsSincePressOrDrag > 1000, "no press yet counts as long ago");

        input.PointerDown(s_spot);
        host.Advance(2);
        Assert.True(input.PressOrDragInProgress);
        // Two seconds have passed since the pointer went down, yet the count stays at zero while
        // it is held.
        Assert.Equal(0, input.SecondsSincePressOrDrag);

        input.PointerUp(s_spot);
        Assert.False(input.PressOrDragInProgress);
        Assert.Equal(0, input.SecondsSincePressOrDrag);
        host.RunFrames(1);
        host.Advance(0.5);
        // The tolerance allows for time that moves on in whole frames.
        Assert.Equal(0.5, input.SecondsSincePressOrDrag, 0.02);
    }

    [Fact]
    public void A_click_within_one_frame_ended_a_press_in_that_frame()
    {
        var host = new HeadlessHost();
        var input = host.Input;
        host.Advance(3);
        // Down and up fall between two frames, so no frame ever sees the pointer held, but the
        // release must still reset the count from its three seconds.
        input.PointerDown(s_spot);
        input.PointerUp(s_spot);
        Assert.Equal(0, input.SecondsSincePressOrDrag);
        host.RunFrames(1);
        host.Advance(0.25);
        Assert.Equal(0.25, input.SecondsSincePressOrDrag, 0.02);
    }

    [Fact]
    public void A_keyboard_hold_counts_as_a_drag_and_letting_it_go_as_its_release()
    {
        var host = new HeadlessHost();
        var input = host.Input;
        // The flag alone stands for a drag; no pointer is involved.
        input.KeyboardHold = true;
        host.Advance(1);
        Assert.True(input.PressOrDragInProgress);
        Assert.Equal(0, input.SecondsSincePressOrDrag);

        input.KeyboardHold = false;
        host.RunFrames(1);
        host.Advance(0.4);
        Assert.False(input.PressOrDragInProgress);
        Assert.Equal(0.4, input.SecondsSincePressOrDrag, 0.02);
    }

    [Fact]
    public void The_count_is_in_real_time_whatever_the_game_time_scale()
    {
        var host = new HeadlessHost();
        var input = host.Input;
        input.PointerDown(s_spot);
        input.PointerUp(s_spot);
        host.RunFrames(1);
        // A scale of zero stops game time, so a count based on it would stay at 0 instead of
        // reaching 0.5.
        host.Time.TimeScale = 0;
        host.Advance(0.5);
        Assert.Equal(0.5, input.SecondsSincePressOrDrag, 0.02);
    }
}
