using Engine.Drawing;

namespace Engine.Animation;

/// <summary>A colour at a time of a clip; split into one curve per channel.</summary>
public readonly record struct ColorKey(float Time, Color Value, KeyEase Ease = KeyEase.Linear);
