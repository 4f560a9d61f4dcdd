namespace Engine.Timing;

/// <summary>Yielded by a routine: resume after the next fixed step.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}
