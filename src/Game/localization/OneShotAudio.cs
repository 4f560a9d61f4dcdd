using Engine.Core;

namespace ZentrikEngine.Localization;

/// <summary>Takes its object away once its clip has had time to play.</summary>
public sealed class OneShotAudio : Behaviour
{
    public void Expire(float seconds) => Invoke(() => World.Destroy(GameObject), seconds);
}
