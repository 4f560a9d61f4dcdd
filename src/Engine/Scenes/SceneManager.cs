using Engine.Core;

namespace Engine.Scenes;

/// <summary>Scenes by name, each built by code; loading one replaces every object not marked to survive.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<World>> _builders = new();
    private readonly World _world;
    private string? _pending;

    internal SceneManager(World world) => _world = world;

    public string? ActiveScene { get; private set; }

    /// <summary>Raised after every load, once the new scene's objects are awake.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<World> build) => _builders[name] = build;

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Loads at the end of the current frame, as a scene change from game code should.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"no scene named '{name}'", nameof(name));
        _pending = name;
    }

    /// <summary>Loads at once; for boot and tests.</summary>
    public void LoadNow(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
            throw new ArgumentException($"no scene named '{name}'", nameof(name));
        _pending = null;
        _world.ClearScene();
        _world.BeginBatch();
        try
        {
            ActiveScene = name;
            build(_world);
        }
        finally
        {
            _world.EndBatch();
        }
        SceneLoaded?.Invoke(name);
    }

    /// <summary>Loads the scene asked for during the frame, if any; true when one loaded.</summary>
    internal bool ProcessPending()
    {
        if (_pending == null)
            return false;
        LoadNow(_pending);
        return true;
    }
}
