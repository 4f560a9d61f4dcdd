namespace Engine.UI;

/// <summary>A press landed on this object or on a child that takes presses.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
