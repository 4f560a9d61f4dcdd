namespace Engine.Animation;

/// <summary>
/// Keys sorted by time. Before the first key the curve holds the first value, after the last the
/// last; two keys at the same time make a jump to the later one.
/// </summary>
public sealed class FloatCurve
{
    private readonly Keyframe[] _keys;

    public FloatCurve(params Keyframe[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("a curve needs at least one key", nameof(keys));
        // a stable sort keeps equal-time keys in the order given, which is what a jump means
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public ReadOnlySpan<Keyframe> Keys => _keys;

    public float EndTime => _keys[^1].Time;

    public float Evaluate(float time)
    {
        var k = _keys;
        if (time <= k[0].Time)
            return k[0].Value;
        for (var i = 1; i < k.Length; i++)
        {
            if (time >= k[i].Time)
                continue;
            var a = k[i - 1];
            var b = k[i];
            var u = (time - a.Time) / (b.Time - a.Time);
            return a.Value + (b.Value - a.Value) * Shape(a.Ease, u);
        }
        return k[^1].Value;
    }

    private static float Shape(KeyEase ease, float u) => ease switch
    {
        KeyEase.Step => 0f,
        KeyEase.EaseOut => MathF.Sin(u * MathF.PI / 2f),
        KeyEase.EaseIn => 1f - MathF.Cos(u * MathF.PI / 2f),
        KeyEase.EaseInOut => 0.5f - 0.5f * MathF.Cos(u * MathF.PI),
        _ => u,
    };
}
