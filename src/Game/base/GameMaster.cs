using Engine.Core;

/// <summary>Sits on the services object that lives for the whole run; a second one removes itself at once.</summary>
public sealed class GameMaster : Behaviour
{
    public static GameMaster? instance;

    protected override void Awake()
    {
        if (instance != null && instance != this && !instance.GameObject.IsDestroyed)
        {
            World.DestroyImmediate(GameObject);
            return;
        }
        instance = this;
        World.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
