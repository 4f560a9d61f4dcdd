using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, left to right. The fill rect stretches from the left to
/// the value and the handle sits at it; pressing or dragging sets the value from the pointer.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    /// <summary>
    /// Distance from the handle's centre to the pointer at the press, in the slide area's units; 0
    /// when the press missed the handle.
    /// </summary>
    private float _grabOffset;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            // Switching this on rounds the current value at once; switching it off leaves the
            // value as it is.
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // An empty range reads as 0 instead of dividing by zero. A reversed range works too: from
        // 10 down to 0, the value 10 gives 0 and the value 0 gives 1.
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * value;
    }

    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>One step of the keys: a tenth of the range, or one for whole numbers; negative steps left.</summary>
    public void Step(int direction)
    {
        if (!IsInteractable() || direction == 0)
            return;
        var step = _wholeNumbers ? 1f : MathF.Abs(_max - _min) / 10f;
        Value = _value + (MathF.Sign(direction) * step);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable())
            return;
        eventData.UseDragThreshold = false;
        _grabOffset = 0;
        var area = Area();
        if (_handleRect != null && _handleRect.ContainsScreenPoint(eventData.Position))
        {
            // grabbing the handle keeps it under the finger instead of jumping its centre there
            var centre = _handleRect.Transform.TransformPoint(new Vector3(_handleRect.Rect.Center, 0));
            var centreInArea = area.Transform.InverseTransformPoint(centre);
            // With the centre at 100 and the pointer at 104 the offset is 4, so a drag to 124 puts
            // the centre at 120. The press itself leaves the value alone.
            _grabOffset = area.ScreenToLocalPoint(eventData.Position).X - centreInArea.X;
            return;
        }
        SetFromPointer(area, eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
            SetFromPointer(Area(), eventData.Position);
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    // the handle moves within its parent (the slide area), the fill within its own
    private RectTransform Area() =>
        Parent(_handleRect) ?? Parent(_fillRect) ?? RectTransform;

    /// <summary>
    /// Null when the rect, its parent or the parent's RectTransform is missing, which lets Area try
    /// the next candidate.
    /// </summary>
    private static RectTransform? Parent(RectTransform? rt) => rt?.Transform.Parent?.GameObject.GetComponent<RectTransform>();

    private void SetFromPointer(RectTransform area, Vector2 screen)
    {
        // In an area from -100 to 100, a pointer at 50 gives 150 / 200 = 0.75. An area without
        // width has no such fraction, so the value stays.
        var r = area.Rect;
        if (r.Width <= 0)
            return;
        var x = area.ScreenToLocalPoint(screen).X - _grabOffset;
        NormalizedValue = Math.Clamp((x - r.XMin) / r.Width, 0f, 1f);
    }

    private void Set(float value, bool notify)
    {
        // Ordered first because Math.Clamp throws when its minimum exceeds its maximum, which a
        // reversed range, or one with only one end set so far, would cause.
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        if (_wholeNumbers)
            value = MathF.Round(value);
        if (value == _value)
            return;
        _value = value;
        // Redrawn before the event, so listeners find the slider already showing the new value.
        UpdateVisuals();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        // Only the horizontal anchors change; the handle's two coincide at the value.
        if (_fillRect != null)
            _fillRect.SetAnchors(new Vector2(0, _fillRect.AnchorMin.Y), new Vector2(n, _fillRect.AnchorMax.Y));
        if (_handleRect != null)
            _handleRect.SetAnchors(new Vector2(n, _handleRect.AnchorMin.Y), new Vector2(n, _handleRect.AnchorMax.Y));
    }
}
