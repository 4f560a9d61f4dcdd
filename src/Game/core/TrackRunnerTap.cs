using Engine.Physics;

namespace Quobel.Strivo;

/// <summary>
/// The press area of a runner on the track, on its picture so it is as easy to hit as it looks and
/// lies over the track's own drawing.
/// </summary>
public sealed class TrackRunnerTap : PhysicsBehaviour
{
    public FlyPlane? runner;

    protected override void OnMouseUp() => runner?.OnTapped();
}
