/*
 * Moves a content rect behind a masked viewport, comparing both as boxes in the space of the
 * content's parent. Drags, wheel steps, Reveal and the normalized position each work out an offset
 * and hand it to Move, which drops the axes switched off; all but the position setter then call
 * Clamp to take back any gap. During a drag LateUpdate measures speed from how far the content
 * really moved, and after the release it glides on with that speed. Without content, or with
 * content that has no parent, Bounds fails and nothing is clamped.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Scrolls its content inside a viewport by drag and by the mouse wheel, clamped to the content's
/// edges, gliding on after a drag. The viewport (by default this object) clips the content.
/// </summary>
public sealed class ScrollRect : Behaviour, IRaycastable, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _rect;
    private RectTransform? _viewport;
    private Vector2 _velocity;
    /// <summary>
    /// End last reported by the wheel: 1 top, -1 bottom, 0 neither.
    /// </summary>
    private int _endTold;
    private Vector2 _previous;
    private bool _dragging;

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent(new RectTransform());

    public RectTransform? Content { get; set; }

    public RectTransform Viewport
    {
        get => _viewport ?? RectTransform;
        set
        {
            _viewport = value;
            EnsureMask();
        }
    }

    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    public bool Inertia { get; set; } = true;

    /// <summary>The share of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Reference pixels moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public Vector2 Velocity => _velocity;

    /// <summary>1 at the top of the content, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!Bounds(out var c0, out var c1, out var v0, out var v1))
                return 0;
            var hidden = (c1.Y - c0.Y) - (v1.Y - v0.Y);
            // With content 500 tall in a view of 200, hidden is 300; a content bottom 150 below
            // the view's bottom gives -150 / -300 = 0.5. Content that fits counts as being at the
            // top.
            return hidden <= 0 ? 1f : Math.Clamp((c0.Y - v0.Y) / -hidden, 0f, 1f);
        }
        set
        {
            if (!Bounds(out var c0, out var c1, out var v0, out var v1))
                return;
            var hidden = (c1.Y - c0.Y) - (v1.Y - v0.Y);
            if (hidden <= 0)
                return;
            var wanted = v0.Y - Math.Clamp(value, 0f, 1f) * hidden;
            Move(new Vector2(0, wanted - c0.Y));
        }
    }

    bool IRaycastable.IsRaycastTarget => true;

    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>Scrolls as little as it takes to show <paramref name="item"/>, a rect inside the content, whole.</summary>
    public void Reveal(RectTransform item)
    {
        var content = Content;
        var parent = content?.Transform.Parent;
        if (content == null || parent == null || !Bounds(out _, out _, out var v0, out var v1))
            return;
        var r = item.Rect;
        // The item may sit several levels below the content, so its corners go through world space
        // into the parent space that Bounds uses.
        var a = parent.InverseTransformPoint(item.Transform.TransformPoint(new Vector3(r.Min, 0)));
        var b = parent.InverseTransformPoint(item.Transform.TransformPoint(new Vector3(r.Max, 0)));
        var lo = new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        var hi = new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        var delta = new Vector2(Shift(lo.X, hi.X, v0.X, v1.X), Shift(lo.Y, hi.Y, v0.Y, v1.Y));
        if (delta == Vector2.Zero)
            return;
        // A glide still running would carry the item out of view again.
        _velocity = Vector2.Zero;
        Move(delta);
        Clamp();
    }

    // the move that brings lo..hi inside v0..v1, the near edge first
    private static float Shift(float lo, float hi, float v0, float v1)
    {
        if (hi - lo >= v1 - v0 || (lo >= v0 && hi <= v1))
            return lo < v0 && hi - lo >= v1 - v0 ? v1 - hi : 0;
        // Here the item is shorter than the view and sticks out at one end only. An item at
        // 80..130 in a view of 100..300 moves by 20; one at 280..330 moves by -30.
        return lo < v0 ? v0 - lo : v1 - hi;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
        // The first speed sample is measured from here, not from where an earlier drag ended.
        _previous = ContentPosition();
    }

    public void OnDrag(PointerEventData eventData)
    {
        var parent = Content?.Transform.Parent;
        if (parent == null)
            return;
        var ui = Host.Ui;
        var now = ui.ScreenToLocal(parent, eventData.Position);
        // Both points go through the same mapping, so their difference is the pointer's travel in
        // the parent's units, whatever the view's zoom.
        var before = ui.ScreenToLocal(parent, eventData.Position - eventData.Delta);
        Move(now - before);
        Clamp();
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        _velocity = Vector2.Zero;
        var step = eventData.ScrollDelta * ScrollSensitivity;
        // wheel away from the user shows what is above: the content moves down
        Move(Vertical ? new Vector2(0, -step) : new Vector2(step, 0));
        Clamp();
        TellEnd(step);
    }

    // says once when the wheel has taken the list to an end, where more turns of it move nothing
    private void TellEnd(float step)
    {
        if (!Vertical)
            return;
        var position = VerticalNormalizedPosition;
        var end = position >= 0.999f && step > 0 ? 1 : position <= 0.001f && step < 0 ? -1 : 0;
        if (end != 0 && end != _endTold)
            Engine.Diagnostics.Log.Info(end > 0 ? $"{GameObject.Name} scrolled to the top" : $"{GameObject.Name} scrolled to the bottom");
        // Storing 0 for a wheel step that stops short of an end lets the next arrival be reported
        // again.
        _endTold = end;
    }

    protected internal override void Awake() => EnsureMask();

    protected internal override void LateUpdate()
    {
        if (Content == null)
            return;
        var dt = Time.UnscaledDeltaTime;
        if (_dragging)
        {
            if (dt > 0)
            {
                var now = ContentPosition();
                // Blends each frame's speed in, so one uneven frame does not decide the glide: at
                // 0.02 s the new sample weighs 0.2, and from 0.1 s on it replaces the old speed.
                // The dt check above avoids dividing by zero.
                _velocity = Vector2.Lerp(_velocity, (now - _previous) / dt, MathF.Min(1f, dt * 10f));
                _previous = now;
            }
        }
        else if (Inertia && _velocity != Vector2.Zero)
        {
            // The power makes the slowdown independent of frame rate: two steps of half the time
            // multiply to the same factor as one whole step.
            _velocity *= MathF.Pow(DecelerationRate, dt);
            if (_velocity.Length() < 1f)
                _velocity = Vector2.Zero;
            Move(_velocity * dt);
        }
        // Runs even when nothing is scrolling, so a content or viewport that changed size is
        // brought back into range.
        Clamp();
    }

    private void EnsureMask()
    {
        // The viewport may be assigned before this component is on an object; falling back to its
        // own rect would need that object, so the mask waits for Awake.
        if (_viewport == null && GameObject == null)
            return;
        var vp = Viewport.GameObject;
        if (vp.GetComponent<RectMask2D>() == null)
            vp.AddComponent<RectMask2D>();
    }

    private Vector2 ContentPosition()
    {
        var p = Content?.Transform.LocalPosition ?? default;
        return new Vector2(p.X, p.Y);
    }

    private void Move(Vector2 delta)
    {
        if (Content == null)
            return;
        if (!Horizontal)
            delta.X = 0;
        if (!Vertical)
            delta.Y = 0;
        if (delta != Vector2.Zero)
            Content.AnchoredPosition += delta;
    }

    // Content shorter than the viewport sits at its top-left; longer content may not leave a gap.
    private void Clamp()
    {
        if (!Bounds(out var c0, out var c1, out var v0, out var v1))
            return;
        // Low is left on X but bottom on Y, so short content is pinned low across and high upward.
        var offset = new Vector2(Edge(c0.X, c1.X, v0.X, v1.X, pinLow: true), Edge(c0.Y, c1.Y, v0.Y, v1.Y, pinLow: false));
        // Reaching an edge ends the glide on that axis only.
        if (offset.X != 0)
            _velocity.X = 0;
        if (offset.Y != 0)
            _velocity.Y = 0;
        Move(offset);
    }

    private static float Edge(float c0, float c1, float v0, float v1, bool pinLow)
    {
        // Content at 0..80 in a view of 0..200 moves up by 120 when pinned high, and stays when
        // pinned low.
        if (c1 - c0 <= v1 - v0)
            return pinLow ? v0 - c0 : v1 - c1;
        if (c0 > v0)
            return v0 - c0;
        if (c1 < v1)
            return v1 - c1;
        return 0;
    }

    /// <summary>Content and viewport bounds in the content's parent space.</summary>
    private bool Bounds(out Vector2 c0, out Vector2 c1, out Vector2 v0, out Vector2 v1)
    {
        c0 = c1 = v0 = v1 = default;
        var content = Content;
        var parent = content?.Transform.Parent;
        if (content == null || parent == null)
            return false;
        var cr = content.Rect;
        var p = ContentPosition();
        // Adding the position alone gives parent-space edges for content that is neither scaled
        // nor rotated.
        c0 = p + cr.Min;
        c1 = p + cr.Max;
        var viewport = Viewport;
        var vr = viewport.Rect;
        // A viewport that is the content's direct parent already has its rect in the right space,
        // so no conversion is needed.
        if (viewport.Transform == parent)
        {
            v0 = vr.Min;
            v1 = vr.Max;
            return true;
        }
        var a = parent.InverseTransformPoint(viewport.Transform.TransformPoint(new Vector3(vr.Min, 0)));
        var b = parent.InverseTransformPoint(viewport.Transform.TransformPoint(new Vector3(vr.Max, 0)));
        // Conversion can swap the corners, so they are sorted again to keep v0 the lower one.
        v0 = new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        v1 = new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        return true;
    }
}
