using System.Numerics;
using Engine.Input;
using ZentrikEngine.DesignPatterns;

namespace ZentrikEngine;

/// <summary>
/// Reads the input once a frame and announces it: the screen was touched (the mouse's press on the
/// desktop), and a move left, right, up or down was asked for (the arrow keys, or W A S D). A move
/// counts as a touch too, and is announced first as one.
/// </summary>
public sealed class InputManager : Singleton<InputManager>
{
    public enum MobileInput
    {
        SWIP = 0,
        TAP = 1,
    }

    public bool BLOCK_INPUT;
    public MobileInput mobileInput = MobileInput.TAP;
    public Vector3 firstTouch;
    public Vector3 lastTouch;

    /// <summary>The shortest swipe, in pixels: a fifth of the screen's height.</summary>
    public float dragDistance;

    public List<Vector3> touchPositions = new();

    public static event Action? OnTouchScreen;
    public static event Action? OnTouchLeft;
    public static event Action? OnTouchRight;
    public static event Action? OnTouchUp;
    public static event Action? OnTouchDown;

    public static void SetMobileInputType(MobileInput type) => Instance.mobileInput = type;

    protected override void Awake()
    {
        base.Awake();
        dragDistance = (int)Host.ScreenSize.Y * 20 / 100;
    }

    protected override void Update()
    {
        if (BLOCK_INPUT)
            return;
        var input = Host.Input;
        if (input.PressedThisFrame)
            OnTouchScreen?.Invoke();
        // the first move asked for wins; the rest of the frame's keys are ignored
        if (Asked(input, Key.Left, Key.A))
            Move(OnTouchLeft);
        else if (Asked(input, Key.Right, Key.D))
            Move(OnTouchRight);
        else if (Asked(input, Key.Up, Key.W))
            Move(OnTouchUp);
        else if (Asked(input, Key.Down, Key.S))
            Move(OnTouchDown);
    }

    private static bool Asked(InputState input, Key arrow, Key letter) => input.GetKeyDown(arrow) || input.GetKeyDown(letter);

    private void Move(Action? move)
    {
        OnTouchScreen?.Invoke();
        if (move != null && !BLOCK_INPUT)
            move();
    }
}
