using Quobel.Plus;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>
/// A moment for a new level: a brief white flash over the screen and a shower of confetti thrown up
/// from a point, falling back with gravity. The pieces are made once and reused.
/// </summary>
public sealed class Celebration : Behaviour
{
    public const float Life = 1.6f;
    private const float FlashLength = 0.35f;
    private const float FlashPeak = 0.65f;
    private const float Gravity = -14f;
    // spreads the pieces evenly without a random draw, so nothing else's dice move
    private const float GoldenAngle = 2.39996f;

    public Image? flash;
    public Image[] pieces = Array.Empty<Image>();
    public Color[] colours = [Color.White];

    private Vector3[] _velocity = Array.Empty<Vector3>();
    private float[] _spin = Array.Empty<float>();
    private Transform? _origin;
    private float _age = -1;
    private float _delay;

    public bool Playing => _age >= 0 || _delay > 0;

    protected override void Awake()
    {
        _velocity = new Vector3[pieces.Length];
        _spin = new float[pieces.Length];
        Hide();
    }

    /// <summary>Bursts where <paramref name="at"/> is once <paramref name="delay"/> seconds have passed: a sliding popup has arrived by then.</summary>
    public void Play(Transform at, float delay)
    {
        // reduced motion: no flash, no confetti
        if (PlayerOptions.ReducedMotion)
            return;
        _origin = at;
        _delay = Math.Max(delay, 1e-4f);
        _age = -1;
        Hide();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (_delay > 0)
        {
            _delay -= dt;
            if (_delay > 0)
                return;
            Launch();
        }
        if (_age < 0)
            return;
        _age += dt;
        if (_age >= Life)
        {
            _age = -1;
            Hide();
            return;
        }
        if (flash != null)
        {
            var on = _age < FlashLength;
            if (flash.GameObject.ActiveSelf != on)
                flash.GameObject.SetActive(on);
            if (on)
                flash.Color = Color.White.WithAlpha(FlashPeak * (1 - (_age / FlashLength)));
        }
        var fade = _age < Life * 0.7f ? 1f : 1f - ((_age - (Life * 0.7f)) / (Life * 0.3f));
        for (var i = 0; i < pieces.Length; i++)
        {
            ref var v = ref _velocity[i];
            v.Y += Gravity * dt;
            // air drag keeps the fall fluttery rather than a stone's
            v *= 1 - (1.6f * dt);
            var t = pieces[i].Transform;
            t.Position += v * dt;
            t.LocalRotation += _spin[i] * dt;
            pieces[i].Color = pieces[i].Color.WithAlpha(fade);
        }
    }

    private void Launch()
    {
        _delay = 0;
        _age = 0;
        var origin = _origin?.Position ?? Vector3.Zero;
        for (var i = 0; i < pieces.Length; i++)
        {
            var angle = (MathF.PI / 2) + (MathF.Sin(i * GoldenAngle) * 1.25f);
            var speed = 7f + (4f * (((i * 7) % 11) / 10f));
            _velocity[i] = new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, 0);
            _spin[i] = ((i % 2 == 0) ? 1 : -1) * (240 + (i * 37 % 300));
            var piece = pieces[i];
            piece.Color = colours[i % colours.Length];
            piece.Transform.Position = origin;
            piece.Transform.LocalRotation = i * 47 % 360;
            piece.GameObject.SetActive(true);
        }
        flash?.GameObject.SetActive(true);
    }

    private void Hide()
    {
        foreach (var piece in pieces)
            piece.GameObject.SetActive(false);
        flash?.GameObject.SetActive(false);
    }

    // a popup closed or a scene left mid-burst leaves nothing behind
    protected override void OnDisable()
    {
        _age = -1;
        _delay = 0;
        Hide();
    }
}
