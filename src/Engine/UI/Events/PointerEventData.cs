using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>The pointer as UI handlers see it; one instance is reused for every event.</summary>
public sealed class PointerEventData
{
    private readonly UiSystem _ui;

    internal PointerEventData(UiSystem ui) => _ui = ui;

    /// <summary>Screen pixels, origin top-left, y down.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement, positive away from the user.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object under the pointer that takes presses.</summary>
    public GameObject? Hit { get; internal set; }

    /// <summary>The object that got the press, and will get the click.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that gets the drag.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once a drag took over the press, so no click follows.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>A press handler may clear this to start dragging on the first movement (a slider does).</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The pointer in world units, through the main camera.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            var w = _ui.View.ScreenToWorld(Position);
            return new Vector3(w.X, w.Y, 0);
        }
    }

    internal void BeginPress(Vector2 screen, GameObject hit)
    {
        Position = screen;
        PressPosition = screen;
        Delta = Vector2.Zero;
        ScrollDelta = 0;
        Hit = hit;
        PointerPress = null;
        PointerDrag = null;
        Dragging = false;
        EligibleForClick = true;
        UseDragThreshold = true;
    }
}
