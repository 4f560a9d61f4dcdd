using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The pointer, the keys and the back key as the backend saw them. Presses and releases are queued
/// in order, so a click shorter than a frame is still a press followed by a release; a key tapped
/// within one frame still went down in it.
/// </summary>
public sealed class InputState
{
    private readonly List<PointerEvent> _events = new(8);
    private uint _keysHeld;
    private uint _keysDown;
    private uint _keysAgain;
    private bool _keyboardHold;
    private double _now;
    private double _lastPressEnd = double.NegativeInfinity;

    /// <summary>Screen pixels, origin top-left, y down.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }

    /// <summary>
    /// A press or a drag in progress: the pointer is held, or something is held up some other way
    /// (<see cref="KeyboardHold"/>). Whatever opens by itself waits while this is true, so a press
    /// never lands on what appeared after it began.
    /// </summary>
    public bool PressOrDragInProgress => PointerHeld || _keyboardHold;

    /// <summary>
    /// Set while a piece is lifted with the keys or a gamepad and carried as a drag would carry it; clearing
    /// it ends that drag as a release does.
    /// </summary>
    public bool KeyboardHold
    {
        get => _keyboardHold;
        set
        {
            if (_keyboardHold && !value)
                _lastPressEnd = _now;
            _keyboardHold = value;
        }
    }

    /// <summary>Real seconds since the last press or drag ended; 0 while one is in progress or one ended this frame.</summary>
    public double SecondsSincePressOrDrag =>
        PressOrDragInProgress || ReleasedThisFrame ? 0 : Math.Max(0, _now - _lastPressEnd);

    /// <summary>Wheel movement this frame, positive away from the user.</summary>
    public float Scroll { get; private set; }

    public bool BackPressed { get; private set; }

    /// <summary>True when the player did anything this frame: moved, pressed, let go, scrolled or typed.</summary>
    public bool ActiveThisFrame { get; private set; }

    internal IReadOnlyList<PointerEvent> Events => _events;

    public void MovePointer(Vector2 screen)
    {
        if (screen != PointerPosition)
        {
            ActiveThisFrame = true;
            // a drag's path is kept in order with its press and release, so a whole drag within
            // one frame still reaches the layer that holds the press
            if (PointerHeld)
                _events.Add(new PointerEvent(PointerEventKind.Move, screen));
        }
        PointerPosition = screen;
    }

    public void PointerDown(Vector2 screen)
    {
        MovePointer(screen);
        if (PointerHeld)
            return;
        ActiveThisFrame = true;
        PointerHeld = true;
        PressedThisFrame = true;
        _events.Add(new PointerEvent(PointerEventKind.Down, screen));
    }

    public void PointerUp(Vector2 screen)
    {
        MovePointer(screen);
        if (!PointerHeld)
            return;
        ActiveThisFrame = true;
        PointerHeld = false;
        ReleasedThisFrame = true;
        _events.Add(new PointerEvent(PointerEventKind.Up, screen));
    }

    public void AddScroll(float amount)
    {
        Scroll += amount;
        ActiveThisFrame |= amount != 0;
    }

    public void PressBack() => BackPressed = ActiveThisFrame = true;

    /// <summary>The key went down (a repeat while held is not a new press; a second press within the frame counts in the next).</summary>
    public void KeyDown(Key key)
    {
        var bit = Bit(key);
        ActiveThisFrame = true;
        if ((_keysDown & bit) != 0)
            _keysAgain |= bit;
        else if ((_keysHeld & bit) == 0)
            _keysDown |= bit;
        _keysHeld |= bit;
    }

    public void KeyUp(Key key)
    {
        _keysHeld &= ~Bit(key);
        ActiveThisFrame = true;
    }

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => (_keysDown & Bit(key)) != 0;

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => (_keysHeld & Bit(key)) != 0;

    private static uint Bit(Key key) => 1u << (int)key;

    /// <summary>The real time of the frame that is starting, in seconds.</summary>
    internal void BeginFrame(double realTime) => _now = realTime;

    internal void EndFrame()
    {
        if (PressOrDragInProgress || ReleasedThisFrame)
            _lastPressEnd = _now;
        _keysDown = _keysAgain;
        _keysAgain = 0;
        _events.Clear();
        ActiveThisFrame = _keysDown != 0;
        PressedThisFrame = false;
        ReleasedThisFrame = false;
        BackPressed = false;
        Scroll = 0;
    }
}

internal enum PointerEventKind
{
    Down,
    Up,
    Move,
}

internal readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);
