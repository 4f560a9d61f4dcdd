/*
 * Places its object from the clock alone, so a long frame can't push it off the ellipse.
 */
using System.Numerics;
using Engine.Core;

namespace Strivo.Showcase;

/// <summary>Goes round an ellipse at a steady pace, facing along it.</summary>
public sealed class LoopMover : Behaviour
{
    public Vector2 Centre { get; set; }
    public Vector2 Radii { get; set; } = new(2f, 0.6f);
    public float SecondsPerLap { get; set; } = 4f;

    protected override void Update()
    {
        var a = (float)(Time.Time / SecondsPerLap % 1.0) * MathF.Tau;
        var (sin, cos) = MathF.SinCos(a);
        Transform.Position = new Vector3(Centre.X + Radii.X * cos, Centre.Y + Radii.Y * sin, 0);
        // Heading follows the derivative of the position: at angle 0 that is (0, Radii.Y),
        // straight up, or 90 degrees.
        Transform.Rotation = MathF.Atan2(Radii.Y * cos, -Radii.X * sin) * 180f / MathF.PI;
    }
}
