namespace Engine.UI;

/// <summary>A component that makes its object's rect take presses: graphics that ask to, and widgets.</summary>
internal interface IRaycastable
{
    bool IsRaycastTarget { get; }
}
