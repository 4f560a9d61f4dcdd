using Engine.Core;

namespace Engine.UI;

/// <summary>Clips everything below its object to its rect, for drawing and for presses alike.</summary>
public sealed class RectMask2D : Component
{
    private RectTransform? _rect;

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent(new RectTransform());
}
