namespace Engine.Core;

/// <summary>
/// A piece of behaviour or data on a <see cref="GameObject"/>. Lifecycle hooks are called by the
/// world in the order the game relies on: Awake, OnEnable, (Start), OnDisable, OnDestroy.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public GameHost Host => GameObject.World.Host;
    public World World => GameObject.World;

    internal bool Awoken { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool Destroyed { get; set; }

    /// <summary>True for a component whose arrival may move UI objects, so layout is looked at again.</summary>
    internal virtual bool ShapesLayout => false;

    /// <summary>A disabled component keeps its state but gets no per-frame calls and is not drawn.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            World.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && GameObject.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public override string ToString() => $"{GameObject?.Name} ({GetType().Name})";
}
