using Engine.Core;
using ZentrikEngine.DesignPatterns;

namespace ZentrikEngine.ResourceManagement;

/// <summary>
/// Inactive copies of a template under a holder object, handed out and taken back. A copy already
/// free is refused when it comes back again, so no copy is ever handed out twice.
/// </summary>
public sealed class ObjectPooler
{
    public readonly Template? template;
    public GameObject parent;
    public readonly Stack<GameObject> availableObjects = new();
    public readonly List<GameObject> allObjects = new();

    private readonly HashSet<GameObject> _free = new();
    private readonly World _world;
    private readonly string _holderName;
    private int _made;

    /// <param name="template">What to copy; a pool without one holds only what is pushed into it.</param>
    public ObjectPooler(string name, Template? template, int initialCapacity)
    {
        _world = SingletonWorld.Require();
        this.template = template;
        _holderName = name + " Pool";
        parent = _world.CreateObject(_holderName);
        for (var i = 0; template != null && i < initialCapacity; i++)
            Push(MakeCopy()!);
    }

    public int FreeCount => availableObjects.Count;

    /// <summary>The most recently freed copy, active, after the init step; a new copy when none is free.</summary>
    public GameObject? Pop(Action<GameObject>? initAction = null)
    {
        var go = TakeFree() ?? MakeCopy();
        if (go == null)
        {
            Debugger.LogError("The pool {0} has no free object and no template to copy.", parent.Name);
            return null;
        }
        initAction?.Invoke(go);
        go.SetActive(true);
        return go;
    }

    /// <summary>Deactivates the object and frees it; false when it is free already or gone.</summary>
    public bool Push(GameObject go)
    {
        if (go.IsDestroyed)
            return false;
        if (!_free.Add(go))
        {
            Debugger.LogError("{0} is already free in its pool; it is not taken back twice.", go.Name);
            return false;
        }
        availableObjects.Push(go);
        go.SetActive(false);
        return true;
    }

    /// <summary>Destroys every copy, free or handed out, and forgets them.</summary>
    public void Clear()
    {
        foreach (var go in availableObjects)
            _world.Destroy(go);
        foreach (var go in allObjects)
            _world.Destroy(go);
        availableObjects.Clear();
        allObjects.Clear();
        _free.Clear();
        _made = 0;
    }

    /// <summary>Takes every copy back, handed out or not.</summary>
    public void Reset()
    {
        availableObjects.Clear();
        _free.Clear();
        foreach (var go in allObjects)
        {
            if (go.IsDestroyed)
                continue;
            go.SetActive(false);
            Push(go);
        }
    }

    private GameObject? TakeFree()
    {
        // copies destroyed with a scene the pool did not hear of are dropped
        while (availableObjects.Count > 0)
        {
            var go = availableObjects.Pop();
            _free.Remove(go);
            if (!go.IsDestroyed)
                return go;
            allObjects.Remove(go);
        }
        return null;
    }

    private GameObject? MakeCopy()
    {
        if (template == null)
            return null;
        if (parent.IsDestroyed)
            parent = _world.CreateObject(_holderName);
        var go = _world.Instantiate(template, parent.Transform);
        go.Name = $"{template.Name}_[{++_made}]";
        go.SetActive(false);
        allObjects.Add(go);
        return go;
    }
}
