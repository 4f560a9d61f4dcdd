using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>
/// A widget that takes presses over its rect (with or without a graphic of its own) and shows its
/// state: tinted while pressed or not interactable, and optionally scaled down while held.
/// </summary>
public abstract class Selectable : Behaviour, IRaycastable, IPointerDownHandler, IPointerUpHandler, IFocusTarget
{
    private RectTransform? _rect;
    private bool _interactable = true;
    private bool _held;
    private bool _inside;
    private float _press;
    private Vector3 _scaleBase;
    private Vector3 _scaleWritten;

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent(new RectTransform());

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyLook();
        }
    }

    /// <summary>The graphic that shows the state; by default the graphic on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.82f, 0.82f, 0.82f);
    public Color DisabledColor { get; set; } = new(0.7f, 0.7f, 0.7f, 0.6f);

    /// <summary>The scale while held, 1 for none.</summary>
    public float PressedScale { get; set; } = 1f;

    /// <summary>Seconds (real time) to ease into and out of the pressed look.</summary>
    public float TransitionTime { get; set; } = 0.06f;

    /// <summary>Held down with the pointer still over it.</summary>
    public bool IsPressed => _held && _inside;

    bool IRaycastable.IsRaycastTarget => true;

    /// <summary>Interactable itself, active, and under no group that switches interaction off.</summary>
    public bool IsInteractable()
    {
        if (!_interactable || !IsActiveAndEnabled)
            return false;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true, Interactable: false })
                    return false;
        }
        return true;
    }

    /// <summary>Interactable, and under no group that lets presses pass through it.</summary>
    public bool CanFocus
    {
        get
        {
            if (!IsInteractable())
                return false;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var components = t.GameObject.Components;
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is CanvasGroup { Enabled: true, BlocksRaycasts: false })
                        return false;
            }
            return true;
        }
    }

    public RectF ScreenRect => RectTransform.GetScreenRect();

    public string FocusName => GameObject.Name;

    /// <summary>Pressed from the keys: what a click does, with the pressed look for a moment.</summary>
    public void Submit()
    {
        if (!IsInteractable())
            return;
        _press = 1f;
        ApplyLook();
        OnSubmit();
    }

    protected virtual void OnSubmit()
    {
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        _held = true;
        _inside = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => _held = false;

    internal void SetPointerInside(bool inside) => _inside = inside;

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        _ = RectTransform;
    }

    protected internal override void OnDisable()
    {
        _held = false;
        _press = 0;
        ApplyLook();
    }

    protected internal override void Update()
    {
        var target = IsPressed && _interactable ? 1f : 0f;
        if (_press != target)
        {
            var step = TransitionTime > 0 ? Time.UnscaledDeltaTime / TransitionTime : 1f;
            _press = target > _press ? MathF.Min(target, _press + step) : MathF.Max(target, _press - step);
        }
        ApplyLook();
    }

    private void ApplyLook()
    {
        if (GameObject == null)
            return;
        if (TargetGraphic != null)
            TargetGraphic.StateTint = IsInteractable() ? Color.Lerp(NormalColor, PressedColor, _press) : DisabledColor;
        if (PressedScale != 1f)
            ApplyScale(1f + (PressedScale - 1f) * _press);
    }

    // Scales relative to whatever else set the scale (an animation, a pop), never fighting it.
    private void ApplyScale(float factor)
    {
        var t = Transform;
        var s = t.LocalScale;
        if (s != _scaleWritten)
            _scaleBase = s;
        var target = new Vector3(_scaleBase.X * factor, _scaleBase.Y * factor, _scaleBase.Z);
        if (target != s)
            t.LocalScale = target;
        _scaleWritten = target;
    }
}
