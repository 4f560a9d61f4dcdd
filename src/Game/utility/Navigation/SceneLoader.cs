using Engine.Core;

namespace ZentrikEngine;

/// <summary>Loads the scene its scene data names, after a delay; at the scene's start if asked to.</summary>
public sealed class SceneLoader : Behaviour
{
    public Scene scene = new();
    public bool loadOnStart;

    private float _delay;

    /// <summary>Real seconds before the load; never below 0.</summary>
    public float delay
    {
        get => _delay;
        set => _delay = value > 0 ? value : 0;
    }

    public void Load() => Zentrik.LoadLevelAfterDelay(scene.SceneName, delay);

    protected override void Start()
    {
        if (loadOnStart)
            Load();
    }
}
