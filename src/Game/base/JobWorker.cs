using Engine.Core;

/// <summary>A hub of optional callbacks; nobody in the game listens by default.</summary>
public sealed class JobWorker : Behaviour
{
    public static JobWorker? instance;

    public Action<string>? onEnterScene;

    protected override void Awake() => instance = this;
}
