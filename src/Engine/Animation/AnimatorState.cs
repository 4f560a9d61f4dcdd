namespace Engine.Animation;

/// <summary>A named state of a controller: the clip it plays and how fast.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(speed);
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Speed { get; }
}
