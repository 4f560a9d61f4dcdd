/*
 * Checks the frame rules of the key state: GetKeyDown holds for the frame of a press, GetKey for
 * as long as the key is held. RunFrames ends a frame, so where it stands between the calls decides
 * what each check sees.
 */
using Engine.Input;

namespace Engine.Tests.Input;

public class KeyStateTests
{
    [Fact]
    public void A_key_is_down_in_the_frame_it_went_down_and_held_until_it_goes_up()
    {
        var host = new HeadlessHost();
        var input = host.Input;
        input.KeyDown(Key.Left);
        Assert.True(input.GetKeyDown(Key.Left));
        Assert.False(input.GetKeyDown(Key.Right));
        host.RunFrames(1);
        Assert.False(input.GetKeyDown(Key.Left));
        Assert.True(input.GetKey(Key.Left));
        // The key is still held from an earlier frame, so this is a repeat and not a new press.
        input.KeyDown(Key.Left);
        Assert.False(input.GetKeyDown(Key.Left));
        input.KeyUp(Key.Left);
        Assert.False(input.GetKey(Key.Left));
    }

    [Fact]
    public void A_tap_within_one_frame_still_went_down_in_it()
    {
        var host = new HeadlessHost();
        var input = host.Input;
        input.KeyDown(Key.W);
        input.KeyUp(Key.W);
        Assert.True(input.GetKeyDown(Key.W));
        Assert.False(input.GetKey(Key.W));
        host.RunFrames(1);
        Assert.False(input.GetKeyDown(Key.W));
    }

    [Fact]
    public void Two_presses_within_one_frame_are_two_the_second_in_the_next_frame()
    {
        var host = new HeadlessHost();
        var input = host.Input;
        input.KeyDown(Key.Enter);
        // Unlike a repeat in a later frame, a second KeyDown in the same frame is kept and shown
        // in the next one.
        input.KeyDown(Key.Enter);
        input.KeyUp(Key.Enter);
        Assert.True(input.GetKeyDown(Key.Enter));
        host.RunFrames(1);
        Assert.True(input.GetKeyDown(Key.Enter));
        // The carried-over press makes this frame active although no new input came in.
        Assert.True(input.ActiveThisFrame);
        host.RunFrames(1);
        Assert.False(input.GetKeyDown(Key.Enter));
    }
}
