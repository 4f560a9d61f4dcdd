namespace Engine.Animation;

/// <summary>A value at a time of a clip; <see cref="Ease"/> shapes the way to the next key.</summary>
public readonly record struct Keyframe(float Time, float Value, KeyEase Ease = KeyEase.Linear);
