using Engine.Core;

namespace ZentrikEngine.DesignPatterns;

/// <summary>The world a singleton is looked up in and created in; the game's boot sets it.</summary>
public static class SingletonWorld
{
    public static World? Current { get; set; }

    internal static World Require() =>
        Current ?? throw new InvalidOperationException("No world is set for singletons yet.");
}
