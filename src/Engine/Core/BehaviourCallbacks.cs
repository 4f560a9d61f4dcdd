/*
 * Finds by reflection which of three per-frame methods a behaviour type overrides, and caches the
 * answer per type, so later instances of that type skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which per-frame callbacks a behaviour type overrides, so empty ones are never called.</summary>
internal sealed class BehaviourCallbacks
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> s_cache = new();

    private BehaviourCallbacks(Type type)
    {
        Update = Overrides(type, "Update");
        FixedUpdate = Overrides(type, "FixedUpdate");
        LateUpdate = Overrides(type, "LateUpdate");
    }

    public bool Update { get; }
    public bool FixedUpdate { get; }
    public bool LateUpdate { get; }

    public static BehaviourCallbacks For(Type type) => s_cache.GetOrAdd(type, t => new BehaviourCallbacks(t));

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // GetMethod finds the most derived version, so an override inherited from a class between
        // Behaviour and the type counts too.
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
