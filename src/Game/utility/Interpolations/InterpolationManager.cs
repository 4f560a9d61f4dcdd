namespace ZentrikEngine.Interpolations;

/// <summary>One pool of animations per value type.</summary>
public sealed partial class InterpolationManager
{
    private const int Prepared = 5;

    public readonly Dictionary<Type, object> pools = new();

    /// <summary>A free animation of the type, reset with these ends; the type's pool is made on first use.</summary>
    public Interpolation<T> Pop<T>(T start, T end, float duration, Action<T> setter)
    {
        var pool = PoolOf<T>(create: true)!;
        if (pool.availables.Count == 0)
            pool.Add(new Interpolation<T>());
        var animation = pool.availables.Pop();
        animation.InPool = false;
        return animation.Reset(start, end, duration, setter);
    }

    /// <summary>Puts the animation back; false when it is already free in the pool, so it is never handed out twice.</summary>
    public bool Push<T>(Interpolation<T> animation)
    {
        var pool = PoolOf<T>(create: false);
        if (pool == null)
            return false;
        if (animation.InPool)
        {
            Debugger.LogError("An animation was put back in its pool twice; the second time is refused.");
            return false;
        }
        animation.InPool = true;
        pool.availables.Push(animation);
        return true;
    }

    /// <summary>Empties every pool; the pools themselves stay.</summary>
    public void Clear()
    {
        foreach (var pool in pools.Values)
            ((IClearable)pool).Clear();
    }

    private InterpolationPool<T>? PoolOf<T>(bool create)
    {
        if (pools.TryGetValue(typeof(T), out var found))
            return (InterpolationPool<T>)found;
        if (!create)
            return null;
        var pool = new InterpolationPool<T>();
        for (var i = 0; i < Prepared; i++)
            pool.Add(new Interpolation<T>());
        pools.Add(typeof(T), pool);
        return pool;
    }

    private interface IClearable
    {
        void Clear();
    }
}
