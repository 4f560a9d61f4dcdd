namespace ZentrikEngine;

/// <summary>A scene named in scene data.</summary>
public sealed class Scene
{
    /// <summary>The authoring reference; not used while the game runs.</summary>
    public object? sceneAsset;

    public string sceneName = "";

    public Scene()
    {
    }

    public Scene(string name) => sceneName = name;

    public string SceneName => sceneName;

    public override string ToString() => sceneName;
}
