using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>
/// The rectangle of a UI object within its parent's: anchors as fractions of the parent rect, a
/// pivot as a fraction of its own, the size beyond what the anchors span, and the pivot's offset
/// from the anchors. Layout writes the object's <see cref="Transform.LocalPosition"/>, so UI objects
/// have world positions like any other; a move made through the Transform (a tween, an animation)
/// is taken back into <see cref="AnchoredPosition"/>. Units are the canvas's reference pixels.
/// </summary>
public sealed class RectTransform : Component
{
    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _anchoredPosition;
    private Rect _rect;
    private RectTransform? _parentRect;
    private Transform? _placedUnder;
    private Vector2 _written;
    private bool _placed;
    private Vector2? _drivenSize;

    internal override bool ShapesLayout => true;

    /// <summary>A new UI object under <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, Transform parent) =>
        parent.GameObject.World.CreateObject(name, parent).AddComponent<RectTransform>();

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return _anchoredPosition;
        }
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - OffsetMin;
            _sizeDelta -= d;
            AnchoredPosition = _anchoredPosition + d * (Vector2.One - _pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - OffsetMax;
            _sizeDelta += d;
            AnchoredPosition = _anchoredPosition + d * _pivot;
        }
    }

    /// <summary>The rectangle in this object's own space, relative to its pivot.</summary>
    public Rect Rect
    {
        get
        {
            Sync();
            return _rect;
        }
    }

    public float Width => Rect.Width;
    public float Height => Rect.Height;

    /// <summary>The last computed rect, without checking for outside moves; for drawing and hits.</summary>
    internal Rect CurrentRect => _rect;

    internal bool IsDriven => _drivenSize != null;

    /// <summary>Sets everything at once, with one layout pass.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        Sync();
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        Relayout();
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        Sync();
        _anchorMin = min;
        _anchorMax = max;
        Relayout();
    }

    /// <summary>Makes the rect <paramref name="size"/> long on one axis, whatever the anchors span.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parent = ParentRect().Size;
        var d = _sizeDelta;
        if (axis == Axis.Horizontal)
            d.X = size - parent.X * (_anchorMax.X - _anchorMin.X);
        else
            d.Y = size - parent.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Bottom-left, top-left, top-right, bottom-right, in world units.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var t = Transform;
        corners[0] = t.TransformPoint(new Vector3(r.XMin, r.YMin, 0));
        corners[1] = t.TransformPoint(new Vector3(r.XMin, r.YMax, 0));
        corners[2] = t.TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = t.TransformPoint(new Vector3(r.XMax, r.YMin, 0));
    }

    /// <summary>A screen point (pixels, y down) in this object's own space.</summary>
    public Vector2 ScreenToLocalPoint(Vector2 screen) => Host.Ui.ScreenToLocal(Transform, screen);

    public bool ContainsScreenPoint(Vector2 screen) => Rect.Contains(ScreenToLocalPoint(screen));

    /// <summary>The screen-aligned bounds of the rect in pixels.</summary>
    public RectF GetScreenRect() => ScreenBounds(Host.Ui.View);

    internal RectF ScreenBounds(ViewMapping view)
    {
        var r = _rect;
        var m = Transform.WorldMatrix;
        var a = view.WorldToScreen(Vector2.Transform(r.Min, m));
        var b = view.WorldToScreen(Vector2.Transform(new Vector2(r.XMin, r.YMax), m));
        var c = view.WorldToScreen(Vector2.Transform(r.Max, m));
        var d = view.WorldToScreen(Vector2.Transform(new Vector2(r.XMax, r.YMin), m));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>A canvas sizes its root itself, centred on the pivot.</summary>
    internal void SetDrivenSize(Vector2 size)
    {
        _drivenSize = size;
        _pivot = new Vector2(0.5f);
        _rect = new Rect(-size.X / 2, -size.Y / 2, size.X, size.Y);
    }

    /// <summary>Lays out this rect and every rect below it.</summary>
    internal void LayoutTree()
    {
        LayoutSelf();
        LayoutChildren(Transform);
    }

    private static void LayoutChildren(Transform t)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var rt = child.GameObject.GetComponent<RectTransform>();
            if (rt != null)
                rt.LayoutTree();
            else
                LayoutChildren(child);
        }
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        Sync();
        field = value;
        Relayout();
    }

    // Built outside an object (no GameObject yet), layout waits for the first pass.
    private void Relayout()
    {
        if (GameObject != null)
            LayoutTree();
    }

    private Rect ParentRect() => ParentRect(out _);

    private Rect ParentRect(out Transform? parent)
    {
        parent = Transform.Parent;
        if (parent == null)
            return default;
        if (_parentRect == null || _parentRect.Destroyed || _parentRect.GameObject.Transform != parent)
            _parentRect = parent.GameObject.GetComponent<RectTransform>();
        return _parentRect?._rect ?? default;
    }

    private Vector2 AnchorReference(Rect parent, out Vector2 spanned)
    {
        var min = parent.Min + parent.Size * _anchorMin;
        var max = parent.Min + parent.Size * _anchorMax;
        spanned = max - min;
        return min + spanned * _pivot;
    }

    // Takes a move made through the Transform into the anchored position. After a change of parent
    // that kept the world position the local position moved, and it is taken as it is; one that
    // kept the local values leaves the anchored position alone.
    private void Sync()
    {
        if (!_placed || _drivenSize != null || GameObject == null)
            return;
        var parentRect = ParentRect(out var parent);
        var local = Transform.LocalPosition;
        var lp = new Vector2(local.X, local.Y);
        if (lp != _written)
        {
            if (parent != _placedUnder)
                _anchoredPosition = lp - AnchorReference(parentRect, out _);
            else
                _anchoredPosition += lp - _written;
        }
        _written = lp;
        _placedUnder = parent;
    }

    private void LayoutSelf()
    {
        if (_drivenSize != null)
            return;
        Sync();
        var parentRect = ParentRect(out var parent);
        var reference = AnchorReference(parentRect, out var spanned);
        var size = spanned + _sizeDelta;
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var pos = reference + _anchoredPosition;
        var local = Transform.LocalPosition;
        if (!_placed || pos.X != local.X || pos.Y != local.Y)
            Transform.LocalPosition = new Vector3(pos.X, pos.Y, local.Z);
        _written = pos;
        _placedUnder = parent;
        _placed = true;
    }
}
