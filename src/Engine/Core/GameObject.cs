/*
 * Holds an object's components and its own active flag, and answers lookups over them and along
 * the Transform tree. Changes are passed on to the World, which runs the lifecycle hooks:
 * SetActive reports only a real change of the state in the hierarchy, and AddComponent hands over
 * the new component. A destroyed component may still be listed, so the lookups here skip it.
 */
namespace Engine.Core;

/// <summary>A named, tagged node of the scene with a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    internal GameObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        Id = world.NextObjectId();
    }

    public World World { get; }
    public GameHost Host => World.Host;
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public int Id { get; }
    public bool ActiveSelf => _activeSelf;
    public bool IsDestroyed { get; internal set; }

    /// <summary>Marked roots stay when another scene loads.</summary>
    public bool SurvivesSceneChange { get; internal set; }

    /// <summary>
    /// Climbs from this object to its root; one ancestor that is switched off or destroyed makes
    /// the result false, while the object's own flag stays as it was.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject._activeSelf || t.GameObject.IsDestroyed)
                    return false;
            return true;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        // Under an inactive parent the flag changes but the result is false before and after, so
        // no hooks run until the parent is switched on.
        if (wasActive != ActiveInHierarchy)
            World.OnHierarchyActiveChanged(this, !wasActive);
    }

    /// <summary>
    /// The constructor runs before GameObject is set, so setup that needs the object or its
    /// transform belongs in Awake.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        // Owner and list entry must be in place first: outside a batch, OnComponentAdded can run
        // Awake and OnEnable before this method returns.
        component.GameObject = this;
        _components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Appends without clearing the list, which lets CollectInChildren gather a whole tree into
    /// one.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed)
                into.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        // Depth first: a match deep under the first child wins over one directly on the second.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(list);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and looks at inactive ancestors too.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null)
                return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public override string ToString() => Name;
}
