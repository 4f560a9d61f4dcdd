using System.Numerics;
using Engine.Core;
using ZentrikEngine.DesignPatterns;

namespace ZentrikEngine.ResourceManagement;

/// <summary>
/// Pools by tag: a template's pool is named after the template, and a copy named by its pool
/// ("Coin_[3]") goes back to the pool of its tag ("Coin"). A package scene change clears them all.
/// </summary>
public sealed class PoolManager : Singleton<PoolManager>
{
    public const int DefaultCapacity = 10;

    public Dictionary<string, ObjectPooler>? poolers;
    public ObjectPooler? currentPool;

    private Dictionary<string, ObjectPooler> Poolers => poolers ??= new Dictionary<string, ObjectPooler>();

    public static GameObject? Pop(Template template) => Pop(template, Vector3.Zero, 0f, Space.World);

    public static GameObject? Pop(Template template, Action<GameObject>? initAction)
    {
        var manager = Instance;
        if (!manager.Poolers.TryGetValue(template.Name, out var pool))
        {
            pool = new ObjectPooler(template.Name, template, DefaultCapacity);
            manager.Poolers.Add(template.Name, pool);
        }
        manager.currentPool = pool;
        return pool.Pop(initAction);
    }

    /// <summary>A copy placed at the position and rotation (degrees), relative to its parent for <see cref="Space.Self"/>.</summary>
    public static GameObject? Pop(Template template, Vector3 position, float rotation, Space space) =>
        Pop(template, go => Place(go, position, rotation, space));

    /// <summary>From the pool of that tag; none when there is no such pool.</summary>
    public static GameObject? Pop(string tag) => Pop(tag, (Action<GameObject>?)null);

    public static GameObject? Pop(string tag, Action<GameObject>? initAction) => Instance.GetPool(tag)?.Pop(initAction);

    public static GameObject? Pop(string tag, Vector3 position, float rotation, Space space) =>
        Pop(tag, go => Place(go, position, rotation, space));

    /// <summary>Back to the pool its name tells: the name up to its last "_" when it ends with "]".</summary>
    public static bool Push(GameObject? go)
    {
        if (go == null)
            return false;
        var name = go.Name;
        var cut = name.LastIndexOf('_');
        var tag = name.EndsWith(']') && cut >= 0 ? name[..cut] : name;
        return Push(tag, go);
    }

    /// <summary>Into the pool of the tag; a tag with no pool gets one holding what is pushed into it.</summary>
    public static bool Push(string tag, GameObject? go)
    {
        if (go == null)
            return false;
        var manager = Instance;
        if (!manager.Poolers.TryGetValue(tag, out var pool))
        {
            pool = new ObjectPooler(tag, null, 0);
            manager.Poolers.Add(tag, pool);
        }
        return pool.Push(go);
    }

    public static void ResetPoolWithTag(string tag)
    {
        if (Instance.Poolers.TryGetValue(tag, out var pool))
            pool.Reset();
    }

    public static void ResetAllPools()
    {
        foreach (var pool in Instance.Poolers.Values)
            pool.Reset();
    }

    public static void ClearAllPools() => Instance.ClearPools();

    /// <summary>Registers the pool; when the tag has one already, that one is cleared and kept instead.</summary>
    public void CreatePool(string tag, ObjectPooler pool)
    {
        if (Poolers.TryGetValue(tag, out var existing))
            existing.Clear();
        else
            Poolers.Add(tag, pool);
    }

    public ObjectPooler? GetPool(string tag)
    {
        if (Poolers.TryGetValue(tag, out var pool))
        {
            currentPool = pool;
            return pool;
        }
        Debugger.Log("There is no pool for the tag {0}.", tag);
        return null;
    }

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate)
            return;
        Zentrik.onSceneChanged -= OnPackageSceneChanged;
        Zentrik.onSceneChanged += OnPackageSceneChanged;
        _ = Poolers;
    }

    protected override void OnDestroy()
    {
        Zentrik.onSceneChanged -= OnPackageSceneChanged;
        base.OnDestroy();
    }

    private static void Place(GameObject go, Vector3 position, float rotation, Space space)
    {
        var t = go.Transform;
        if (space == Space.Self)
        {
            t.LocalPosition = position;
            t.LocalRotation = rotation;
        }
        else
        {
            t.Position = position;
            t.Rotation = rotation;
        }
    }

    private void ClearPools()
    {
        foreach (var pool in Poolers.Values)
            pool.Clear();
    }

    private void OnPackageSceneChanged()
    {
        if (World != SingletonWorld.Current)
            Zentrik.onSceneChanged -= OnPackageSceneChanged;
        else
            ClearPools();
    }
}
