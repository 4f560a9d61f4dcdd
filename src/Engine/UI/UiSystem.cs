using System.Numerics;
using Engine.Hosting;
using Engine.Input;

namespace Engine.UI;

/// <summary>The canvases of one host: layout before input, and the first layer to take a press.</summary>
public sealed class UiSystem : IEngineSystem, IPointerLayer
{
    public bool TryPress(Vector2 screen) => false;
    public void Drag(Vector2 screen) { }
    public void Release(Vector2 screen) { }
}
