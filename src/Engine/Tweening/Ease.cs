namespace Engine.Tweening;

/// <summary>How a tween's progress bends over its time.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    OutBack,
}
