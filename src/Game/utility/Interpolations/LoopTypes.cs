namespace ZentrikEngine.Interpolations;

/// <summary>What a repeating animation does after a cycle: start over, or swap its end points.</summary>
public enum LoopTypes
{
    Restart = 0,
    Reverse = 1,
}
