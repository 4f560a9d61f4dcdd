namespace Engine.UI;

/// <summary>The held pointer moved while dragging.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
