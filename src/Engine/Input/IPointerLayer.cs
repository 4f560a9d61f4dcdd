using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One layer that can take a press: the UI first, then the world's colliders. The layer that took a
/// press gets the drag and the release of that pointer.
/// </summary>
public interface IPointerLayer
{
    bool TryPress(Vector2 screen);
    void Drag(Vector2 screen);
    void Release(Vector2 screen);

    /// <summary>Wheel movement over a point, whether or not a press is held.</summary>
    bool TryScroll(Vector2 screen, float amount) => false;
}
