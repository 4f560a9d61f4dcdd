/*
 * Turns screen positions into handler calls for one pointer. TryPress picks the press and drag
 * objects once; Drag and Release then work on those two, whatever lies under the pointer, and do
 * nothing unless a press is held. They share one event object whose Position is the previous
 * point, so calls must arrive in pointer order. TryScroll stands apart and needs no press.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// One press from down to up: who got it, who drags, and whether it still ends in a click. A drag
/// that starts on another object than the pressed one (a list scrolled from one of its buttons)
/// releases the press, so the button does not click.
/// </summary>
internal sealed class PointerSession
{
    private readonly UiSystem _ui;
    private readonly PointerEventData _data;
    /// <summary>
    /// Separate from the press data, so a wheel turn during a drag leaves its Position, and with it
    /// the next Delta, untouched.
    /// </summary>
    private readonly PointerEventData _scroll;
    private GameObject? _press;
    private GameObject? _drag;
    private bool _held;

    public PointerSession(UiSystem ui)
    {
        _ui = ui;
        _data = new PointerEventData(ui);
        _scroll = new PointerEventData(ui);
    }

    public float DragThreshold { get; set; } = 10f;

    public bool TryPress(Vector2 screen)
    {
        _held = false;
        var hit = _ui.Raycast(screen);
        if (hit == null)
            return false;
        var d = _data;
        d.BeginPress(screen, hit);
        var down = UiDispatch.FindHandler<IPointerDownHandler>(hit);
        // The nearest down handler wins, even over a click handler closer to the hit; with none,
        // the click handler's object becomes the press.
        _press = down ?? UiDispatch.FindHandler<IPointerClickHandler>(hit);
        _drag = UiDispatch.FindHandler<IDragHandler>(hit);
        d.PointerPress = _press;
        d.PointerDrag = _drag;
        _held = true;
        UiDispatch.Execute(down, d, UiDispatch.Down);
        SetInside(_press, true);
        return true;
    }

    public void Drag(Vector2 screen)
    {
        if (!_held)
            return;
        var d = _data;
        d.Delta = screen - d.Position;
        d.Position = screen;
        if (d.Delta == Vector2.Zero)
            return;
        if (_drag != null)
        {
            // Measured from the press point, so slow movement adds up: at the default 10, going
            // from (0, 0) to (6, 8) is exactly 10 pixels and starts the drag, while (6, 7) does
            // not.
            if (!d.Dragging && (!d.UseDragThreshold || Vector2.Distance(screen, d.PressPosition) >= DragThreshold))
            {
                d.Dragging = true;
                UiDispatch.Execute(_drag, d, UiDispatch.BeginDrag);
                if (_press != null && _press != _drag)
                {
                    UiDispatch.Execute(_press, d, UiDispatch.Up);
                    SetInside(_press, false);
                    d.EligibleForClick = false;
                    // Up has just been sent, so clearing this keeps Release from sending it again.
                    _press = null;
                    d.PointerPress = null;
                }
            }
            if (d.Dragging)
                UiDispatch.Execute(_drag, d, UiDispatch.Drag);
        }
        if (_press != null)
        {
            var hit = _ui.Raycast(screen);
            SetInside(_press, UiDispatch.FindHandler<IPointerDownHandler>(hit) == _press
                || UiDispatch.FindHandler<IPointerClickHandler>(hit) == _press);
        }
    }

    public void Release(Vector2 screen)
    {
        if (!_held)
            return;
        // Delivers any last movement first, since it may start a drag and clear _press before Up
        // and Click are decided.
        Drag(screen);
        var d = _data;
        var hit = _ui.Raycast(screen);
        d.Hit = hit;
        if (_press != null)
        {
            UiDispatch.Execute(_press, d, UiDispatch.Up);
            SetInside(_press, false);
            // A drag by the pressed object itself leaves the press eligible, so it still clicks
            // when released over that object.
            if (d.EligibleForClick && UiDispatch.FindHandler<IPointerClickHandler>(hit) == _press)
                UiDispatch.Execute(_press, d, UiDispatch.Click);
        }
        if (_drag != null && d.Dragging)
            UiDispatch.Execute(_drag, d, UiDispatch.EndDrag);
        _held = false;
        _press = null;
        _drag = null;
        d.PointerPress = null;
        d.PointerDrag = null;
    }

    public bool TryScroll(Vector2 screen, float amount)
    {
        var hit = _ui.Raycast(screen);
        if (hit == null)
            return false;
        var s = _scroll;
        s.Position = screen;
        s.Hit = hit;
        s.ScrollDelta = amount;
        UiDispatch.Execute(UiDispatch.FindHandler<IScrollHandler>(hit), s, UiDispatch.Scroll);
        return true;
    }

    // the pressed look shows only while the pointer is still over the widget
    private static void SetInside(GameObject? go, bool inside)
    {
        if (go == null)
            return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Selectable s)
                s.SetPointerInside(inside);
    }
}
