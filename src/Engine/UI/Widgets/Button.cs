namespace Engine.UI;

/// <summary>Clicks when pressed and released over it; sinks a little while held.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public Button() => PressedScale = 0.94f;

    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            OnClick.Invoke();
    }

    protected override void OnSubmit() => OnClick.Invoke();
}
