using Engine.Hosting;

namespace Engine.Tweening;

/// <summary>Runs every tween of one host after the frame's updates.</summary>
public sealed class TweenSystem : IEngineSystem
{
}
