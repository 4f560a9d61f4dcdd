using Quobel.Plus;
using Engine.Core;
using Engine.Drawing;

namespace Quobel.Strivo;

/// <summary>
/// A wave running round the stands now and then: each stretch of the crowd stands up as the wave
/// reaches it and sits down behind it. Stretches nobody is standing in are not drawn.
/// </summary>
public sealed class CrowdWave : Behaviour
{
    /// <summary>Seconds for the wave to go once round.</summary>
    public const float Lap = 9f;
    /// <summary>Seconds the crowd sits still between two waves.</summary>
    public const float Rest = 16f;
    // the crowd is a few pixels tall: a dozen steps a second look smooth there, and a still frame
    // between them is one the window need not paint
    private const float Step = 1f / 12;
    private const float Width = 0.11f;

    public SpriteRenderer[] sections = Array.Empty<SpriteRenderer>();
    public float[] along = Array.Empty<float>();

    private float _clock;
    private float _sinceShown = Step;

    /// <summary>True while a wave runs round the stands.</summary>
    public bool Waving => _clock < Lap;

    protected override void Update()
    {
        if (PlayerOptions.ReducedMotion)
        {
            SitStill();
            return;
        }
        _clock += Time.DeltaTime;
        if (_clock >= Lap + Rest)
            _clock -= Lap + Rest;
        _sinceShown += Time.DeltaTime;
        if (_sinceShown < Step)
            return;
        _sinceShown = 0;
        // the wave rises before the first stretch and dies out after the last; at rest all sit
        var phase = -Width + (_clock / Lap * (1 + (2 * Width)));
        for (var i = 0; i < sections.Length; i++)
        {
            var d = MathF.Abs(along[i] - phase);
            var up = !Waving || d >= Width ? 0 : 0.5f + (0.5f * MathF.Cos(MathF.PI * d / Width));
            var r = sections[i];
            var show = up > 0.02f;
            if (r.Enabled != show)
                r.Enabled = show;
            if (show)
                r.Color = Color.White.WithAlpha(up);
        }
    }

    // reduced motion: the crowd sits, and the wave starts from its rest once motion is back
    private void SitStill()
    {
        if (_clock < Lap)
            _clock = Lap;
        for (var i = 0; i < sections.Length; i++)
            if (sections[i].Enabled)
                sections[i].Enabled = false;
    }
}
