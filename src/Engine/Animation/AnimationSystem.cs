using Engine.Hosting;

namespace Engine.Animation;

/// <summary>Advances every animator and particle burst of one host after the frame's updates.</summary>
public sealed class AnimationSystem : IEngineSystem
{
}
