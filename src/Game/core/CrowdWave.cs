using Engine.Core;
using Engine.Drawing;

namespace Quobel.Strivo;

/// <summary>
/// A wave running round the stands: each stretch of the crowd stands up as the wave reaches it
/// and sits down behind it. Stretches nobody is standing in are not drawn.
/// </summary>
public sealed class CrowdWave : Behaviour
{
    /// <summary>Seconds for the wave to go once round.</summary>
    public const float Lap = 9f;
    private const float Width = 0.11f;

    public SpriteRenderer[] sections = Array.Empty<SpriteRenderer>();
    public float[] along = Array.Empty<float>();

    private float _phase;

    protected override void Update()
    {
        _phase += Time.DeltaTime / Lap;
        if (_phase >= 1)
            _phase -= 1;
        for (var i = 0; i < sections.Length; i++)
        {
            var d = MathF.Abs(along[i] - _phase);
            d = MathF.Min(d, 1 - d);
            var up = d >= Width ? 0 : 0.5f + (0.5f * MathF.Cos(MathF.PI * d / Width));
            var r = sections[i];
            var show = up > 0.02f;
            if (r.Enabled != show)
                r.Enabled = show;
            if (show)
                r.Color = Color.White.WithAlpha(up);
        }
    }
}
