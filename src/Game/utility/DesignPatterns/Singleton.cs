using Engine.Core;
using Engine.Diagnostics;

namespace ZentrikEngine.DesignPatterns;

/// <summary>
/// A component with one instance: the first found in the loaded scenes, or a new object named after
/// the type. Its root survives scene changes; any other copy woken later is destroyed. An instance
/// left in another world (an earlier host) is not this world's instance.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour, new()
{
    public const string Suffix = " (Singleton)";

    private static readonly object s_lock = new();
    private static T? s_instance;

    public static T Instance
    {
        get
        {
            lock (s_lock)
            {
                var known = KnownInstance;
                if (known != null)
                    return known;
                var world = SingletonWorld.Require();
                var found = world.FindObjectsOfType<T>(includeInactive: true);
                if (found.Count > 1)
                    Log.Warning("[Singleton]- There should never be more than 1 singleton! ");
                s_instance = found.Count > 0 ? found[0] : world.CreateObject(typeof(T).Name).AddComponent<T>();
                world.DontDestroyOnLoad(s_instance.GameObject);
                return s_instance;
            }
        }
    }

    /// <summary>True when no component of this type exists in the loaded scenes.</summary>
    public static bool IsMissingInScene =>
        SingletonWorld.Current?.FindObjectOfType<T>(includeInactive: true) == null;

    /// <summary>The known instance without creating one; null before the first lookup.</summary>
    protected static T? KnownInstance =>
        s_instance != null && !s_instance.GameObject.IsDestroyed && s_instance.World == SingletonWorld.Current
            ? s_instance
            : null;

    /// <summary>True once this copy was found to be a duplicate and destroyed on waking.</summary>
    protected bool IsDuplicate { get; private set; }

    public static void DestroySingleton()
    {
        lock (s_lock)
        {
            // at once, so that a lookup later in the frame does not find the doomed object again
            if (s_instance != null && !s_instance.GameObject.IsDestroyed)
                s_instance.World.DestroyImmediate(s_instance.GameObject);
            s_instance = null;
        }
    }

    protected override void Awake()
    {
        lock (s_lock)
        {
            var known = KnownInstance;
            if (known == null || known == this)
                return;
            IsDuplicate = true;
            World.DestroyImmediate(GameObject);
        }
    }

    protected override void OnEnable()
    {
        lock (s_lock)
        {
            var known = KnownInstance;
            if (known != null && known != this)
                return;
            if (known == null)
            {
                s_instance = (T)(object)this;
                World.DontDestroyOnLoad(GameObject);
            }
            if (!GameObject.Name.EndsWith(Suffix, StringComparison.Ordinal))
                GameObject.Name += Suffix;
        }
    }

    protected override void OnDestroy()
    {
        lock (s_lock)
        {
            if (s_instance == this)
                s_instance = null;
        }
    }
}
