using System.Numerics;

namespace Engine.Animation.Particles;

/// <summary>
/// One live particle. Its place comes from its launch (origin, velocity, age) in closed form, so it
/// lands in the same spot whatever the frame rate.
/// </summary>
public struct Particle
{
    public Vector2 Origin { get; internal set; }
    public Vector2 Velocity { get; internal set; }
    public Vector2 Position { get; internal set; }
    public float Age { get; internal set; }
    public float Life { get; internal set; }
    public float StartRotation { get; internal set; }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float Spin { get; internal set; }

    public readonly float Rotation => StartRotation + Spin * Age;

    /// <summary>0 at launch, 1 at death.</summary>
    public readonly float Progress => Life > 0 ? Math.Min(Age / Life, 1f) : 1f;
}
