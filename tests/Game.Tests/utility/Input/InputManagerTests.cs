/*
 * Checks which events InputManager raises for keys and pointer presses, and how it works out its
 * swipe distance. The constructor subscribes one recorder per event, creates the manager by
 * reading Instance and runs a frame; tests then feed the host's input, run frames and compare the
 * recorded names in order. The events are static and outlive the fixture, so Dispose must
 * unsubscribe every recorder before it disposes the package.
 */
using System.Numerics;
using Engine.Input;
using Game.Tests.Utility.Support;
using ZentrikEngine;

namespace Game.Tests.Utility.Input;

public sealed class InputManagerTests : IDisposable
{
    private readonly PackageFixture _package = new();
    private readonly List<string> _heard = new();
    /// <summary>
    /// Kept in fields because unsubscribing needs the same delegates; a new lambda with the same
    /// body would not match and the old one would stay attached.
    /// </summary>
    private readonly Action _touch, _left, _right, _up, _down;

    public InputManagerTests()
    {
        _touch = () => _heard.Add("touch");
        _left = () => _heard.Add("left");
        _right = () => _heard.Add("right");
        _up = () => _heard.Add("up");
        _down = () => _heard.Add("down");
        InputManager.OnTouchScreen += _touch;
        InputManager.OnTouchLeft += _left;
        InputManager.OnTouchRight += _right;
        InputManager.OnTouchUp += _up;
        InputManager.OnTouchDown += _down;
        _ = InputManager.Instance;
        _package.Host.RunFrames(1);
    }

    public void Dispose()
    {
        InputManager.OnTouchScreen -= _touch;
        InputManager.OnTouchLeft -= _left;
        InputManager.OnTouchRight -= _right;
        InputManager.OnTouchUp -= _up;
        InputManager.OnTouchDown -= _down;
        _package.Dispose();
    }

    /// <summary>
    /// Forgets what was heard before, holds the keys down for exactly one frame and releases them,
    /// so the next call can press the same keys afresh.
    /// </summary>
    private string[] Frame(params Key[] keys)
    {
        _heard.Clear();
        foreach (var k in keys)
            _package.Host.Input.KeyDown(k);
        _package.Host.RunFrames(1);
        foreach (var k in keys)
            _package.Host.Input.KeyUp(k);
        return _heard.ToArray();
    }

    [Theory]
    [InlineData(Key.Left, "left")]
    [InlineData(Key.A, "left")]
    [InlineData(Key.Right, "right")]
    [InlineData(Key.D, "right")]
    [InlineData(Key.Up, "up")]
    [InlineData(Key.W, "up")]
    [InlineData(Key.Down, "down")]
    [InlineData(Key.S, "down")]
    public void A_move_key_announces_a_touch_then_its_move(Key key, string move) =>
        Assert.Equal(["touch", move], Frame(key));

    [Fact]
    public void Of_several_move_keys_in_one_frame_only_the_first_in_left_right_up_down_order_counts()
    {
        // The keys go down as right, then left, yet left is announced: the fixed checking order
        // decides, not the order of pressing.
        Assert.Equal(["touch", "left"], Frame(Key.Right, Key.Left));
        Assert.Equal(["touch", "up"], Frame(Key.Down, Key.W));
    }

    [Fact]
    public void A_press_of_the_pointer_is_one_touch_per_press_and_never_a_move()
    {
        _heard.Clear();
        _package.Host.PressScreen(new Vector2(100, 100));
        _package.Host.RunFrames(3);
        // The pointer is let go 200 pixels to the right of where it went down, and even this drag
        // must not be announced as a move.
        _package.Host.ReleaseScreen(new Vector2(300, 100));
        _package.Host.RunFrames(1);
        Assert.Equal(["touch"], _heard);
    }

    [Fact]
    public void A_press_and_a_move_key_in_one_frame_announce_two_touches()
    {
        _package.Host.PressScreen(new Vector2(10, 10));
        // The press is only queued before Frame clears the list, so both touches, one for the
        // pointer and one for the key, fall in the frame that follows.
        Assert.Equal(["touch", "touch", "down"], Frame(Key.Down));
    }

    [Fact]
    public void Blocked_input_announces_nothing_and_a_held_key_is_not_pressed_again()
    {
        InputManager.Instance.BLOCK_INPUT = true;
        Assert.Empty(Frame(Key.Left));
        InputManager.Instance.BLOCK_INPUT = false;
        _package.Host.Input.KeyDown(Key.Up);
        _package.Host.RunFrames(1);
        // A second KeyDown without a KeyUp between, as key repeat sends it, must not count as a
        // new press.
        _package.Host.Input.KeyDown(Key.Up);
        _heard.Clear();
        _package.Host.RunFrames(1);
        Assert.Empty(_heard);
    }

    [Theory]
    [InlineData(1920, 384)]
    [InlineData(1000, 200)]
    [InlineData(1001, 200)]
    public void The_shortest_swipe_is_a_fifth_of_the_screen_height_in_whole_pixels(int height, float expected)
    {
        // The constructor has already made a manager for the earlier screen size, so it is
        // destroyed and the next lookup makes one that sees the new height. For 1001 the fifth is
        // 200.2, cut to 200.
        InputManager.DestroySingleton();
        _package.Host.ScreenSize = new Vector2(540, height);
        Assert.Equal(expected, InputManager.Instance.dragDistance);
    }
}
