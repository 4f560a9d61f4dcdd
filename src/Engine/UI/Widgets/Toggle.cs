/*
 * Holds an on/off state and mirrors it in the alpha of a mark graphic. Clicks and key submits both
 * go through IsOn, which raises OnValueChanged only on a real change; SetIsOnWithoutNotify skips
 * the event.
 */
namespace Engine.UI;

/// <summary>On or off, flipped by a click; its checkmark graphic shows only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn = true;
    private Graphic? _graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The checkmark.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            // Gives the outgoing graphic its alpha back, or one replaced while off would stay
            // invisible.
            if (_graphic != null)
                _graphic.WidgetAlpha = 1f;
            _graphic = value;
            ShowMark();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowMark();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            IsOn = !_isOn;
    }

    /// <summary>
    /// Submit has already checked IsInteractable before calling this.
    /// </summary>
    protected override void OnSubmit() => IsOn = !_isOn;

    private void ShowMark()
    {
        if (_graphic != null)
            _graphic.WidgetAlpha = _isOn ? 1f : 0f;
    }
}
