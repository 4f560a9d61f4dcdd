using Engine.Core;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>
/// Something a canvas draws in its object's rect. A raycast target takes presses over its rect, so
/// nothing behind it (another widget or the world) gets them.
/// </summary>
public abstract class Graphic : Behaviour, IRaycastable, Engine.Animation.IColorTarget
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent(new RectTransform());

    /// <summary>The canvas above this graphic, if any.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The state colour a widget lays over this graphic (pressed, disabled).</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>An extra alpha a widget sets, e.g. a toggle hiding its checkmark.</summary>
    internal float WidgetAlpha { get; set; } = 1f;

    bool IRaycastable.IsRaycastTarget => RaycastTarget;

    protected internal override void Awake() => _ = RectTransform;

    internal abstract void Emit(in UiDrawContext ctx);

    /// <summary>The colour to draw with: own colour, state tint and every alpha on the way down.</summary>
    internal Color DrawColor(in UiDrawContext ctx)
    {
        var c = Color * StateTint;
        return c with { A = c.A * ctx.Alpha * WidgetAlpha };
    }

    /// <summary>Screen pixels per reference pixel of the canvas above, or 1 with none.</summary>
    internal float CanvasScale() => Canvas?.ScaleFactor ?? 1f;
}
