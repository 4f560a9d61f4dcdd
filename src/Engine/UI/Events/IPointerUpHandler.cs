namespace Engine.UI;

/// <summary>The press that went down here was released, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
