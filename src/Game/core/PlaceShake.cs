using Quobel.Plus;
using System.Numerics;
using Engine.Core;

namespace Quobel.Strivo;

/// <summary>A short, fading side-to-side shake of a board place and what stands on it: a merge landing.</summary>
public sealed class PlaceShake : Behaviour
{
    public const float Length = 0.28f;
    private const float Amplitude = 0.07f;
    private const float Swings = 4f;

    private float _age = -1;
    private Vector3 _rest;

    public bool Shaking => _age >= 0;

    public void Shake()
    {
        if (PlayerOptions.ReducedMotion)
            return;
        if (!Shaking)
            _rest = Transform.LocalPosition;
        _age = 0;
    }

    protected override void Update()
    {
        if (_age < 0)
            return;
        _age += Time.DeltaTime;
        if (_age >= Length)
        {
            _age = -1;
            Transform.LocalPosition = _rest;
            return;
        }
        var t = _age / Length;
        var dx = Amplitude * (1 - t) * MathF.Sin(t * Swings * MathF.Tau);
        Transform.LocalPosition = _rest + new Vector3(dx, 0, 0);
    }

    // a place put away mid-shake comes back where it belongs
    protected override void OnDisable()
    {
        if (_age < 0)
            return;
        _age = -1;
        Transform.LocalPosition = _rest;
    }
}
