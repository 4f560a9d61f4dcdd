using Engine.Core;

namespace ZentrikEngine.DesignPatterns;

/// <summary>The world a singleton is looked up in and created in; the game's boot sets it.</summary>
public static class SingletonWorld
{
    public static World? Current { get; set; }

    internal static World Require() =>
        Current ?? throw new InvalidOperationException("No world is set for singletons yet.");

    /// <summary>
    /// A static event's handlers less those of components of another world. A host that quits never
    /// destroys its objects, so their unsubscribing never runs; kept, they would hold every earlier
    /// world alive for as long as the process runs.
    /// </summary>
    public static T? OnlyThisWorld<T>(T? handlers) where T : Delegate
    {
        if (handlers == null)
            return null;
        Delegate? kept = null;
        foreach (var h in handlers.GetInvocationList())
            if (h.Target is not Component c || c.World == Current)
                kept = Delegate.Combine(kept, h);
        return (T?)kept;
    }
}
