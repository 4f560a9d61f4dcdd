using Engine.Core;

namespace Quobel.Strivo;

/// <summary>Keeps its object upright whatever its parents do.</summary>
public sealed class DontRotate : Behaviour
{
    // after the tweens have turned the parent for this frame
    protected override void LateUpdate() => Transform.Rotation = 0;
}
