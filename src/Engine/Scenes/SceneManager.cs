using System.Collections;
using Engine.Core;

namespace Engine.Scenes;

/// <summary>Scenes by name, each built by code; loading one replaces every object not marked to survive.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<World>> _builders = new();
    private readonly Dictionary<string, Func<World, IEnumerable>> _stepped = new();
    // roots the steps made; at the end every other root not marked to survive goes
    private readonly HashSet<GameObject> _arriving = new();
    private readonly HashSet<GameObject> _before = new();
    private readonly World _world;
    private string? _pending;
    private bool _pendingInSteps;
    private string? _building;
    private IEnumerator? _steps;

    internal SceneManager(World world) => _world = world;

    public string? ActiveScene { get; private set; }

    /// <summary>Raised after every load, once the new scene's objects are awake.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<World> build)
    {
        _builders[name] = build;
        _stepped.Remove(name);
    }

    /// <summary>
    /// A scene whose build can be spread over frames: each item the builder yields ends a step.
    /// <see cref="LoadNow"/> and <see cref="LoadScene"/> still build it in one go.
    /// </summary>
    public void RegisterInSteps(string name, Func<World, IEnumerable> build)
    {
        _stepped[name] = build;
        _builders[name] = w =>
        {
            foreach (var _ in build(w))
            {
            }
        };
    }

    /// <summary>True while a scene is being built a step a frame.</summary>
    public bool Building => _steps != null;

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Loads at the end of the current frame, as a scene change from game code should.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"no scene named '{name}'", nameof(name));
        _pending = name;
        _pendingInSteps = false;
    }

    /// <summary>
    /// Like <see cref="LoadScene"/>, but a scene registered in steps is built one step a frame from
    /// the end of this one, asleep and unseen, while the current scene plays on; it replaces the
    /// current scene at the end of the frame of its last step.
    /// </summary>
    public void LoadSceneInSteps(string name)
    {
        LoadScene(name);
        _pendingInSteps = _stepped.ContainsKey(name);
    }

    /// <summary>Loads at once; for boot and tests.</summary>
    public void LoadNow(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
            throw new ArgumentException($"no scene named '{name}'", nameof(name));
        _pending = null;
        _world.ClearScene();
        AbandonSteps();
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
        if (_pending != null && _pendingInSteps && _steps == null)
            return BeginSteps(_pending);
        if (_pending != null)
        {
            LoadNow(_pending);
            return true;
        }
        return _steps != null && NextStep();
    }

    private bool BeginSteps(string name)
    {
        _pending = null;
        _arriving.Clear();
        // what is built stays asleep until the last step: nothing of it plays or shows before
        _world.BeginBatch();
        _building = name;
        _steps = _stepped[name](_world).GetEnumerator();
        return NextStep();
    }

    private bool NextStep()
    {
        bool more;
        _before.Clear();
        for (var i = 0; i < _world.RootCount; i++)
            _before.Add(_world.GetRoot(i).GameObject);
        try
        {
            more = _steps!.MoveNext();
        }
        catch
        {
            _steps = null;
            _world.EndBatch();
            throw;
        }
        for (var i = 0; i < _world.RootCount; i++)
        {
            var root = _world.GetRoot(i).GameObject;
            if (!_before.Contains(root))
                _arriving.Add(root);
        }
        if (more)
            return false;
        var name = _building!;
        _steps = null;
        _building = null;
        for (var i = _world.RootCount - 1; i >= 0; i--)
        {
            var root = _world.GetRoot(i).GameObject;
            if (!root.SurvivesSceneChange && !_arriving.Contains(root))
                _world.DestroyImmediate(root);
        }
        _arriving.Clear();
        _before.Clear();
        ActiveScene = name;
        _world.EndBatch();
        SceneLoaded?.Invoke(name);
        return true;
    }

    // a scene loaded at once drops a build under way: its objects, asleep, went with the scene
    private void AbandonSteps()
    {
        if (_steps == null)
            return;
        _steps = null;
        _building = null;
        _arriving.Clear();
        _world.EndBatch();
    }
}
