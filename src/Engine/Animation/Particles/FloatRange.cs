namespace Engine.Animation.Particles;

/// <summary>A range a value is drawn from per particle; a single number is a range of one value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public float Lerp(float t) => Min + (Max - Min) * t;

    public static implicit operator FloatRange(float value) => new(value, value);
}
