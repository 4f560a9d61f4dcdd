using System.Numerics;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Physics;

/// <summary>The colliders of one host: pointer hits on the world and trigger contacts.</summary>
public sealed class Physics2DWorld : IEngineSystem, IPointerLayer
{
    public bool TryPress(Vector2 screen) => false;
    public void Drag(Vector2 screen) { }
    public void Release(Vector2 screen) { }
}
