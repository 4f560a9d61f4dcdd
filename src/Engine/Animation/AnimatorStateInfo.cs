namespace Engine.Animation;

/// <summary>Where an animator is: its state, and how far through it (1.5 is the middle of the second pass).</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop, float Speed)
{
    public bool IsName(string name) => Name == name;
}
