using Engine.Core;

namespace Quobel.Strivo;

/// <summary>Keeps its object upright whatever its parents do.</summary>
public sealed class DontRotate : Behaviour
{
    protected override void LateUpdate() => Transform.Rotation = 0;

    protected override void Update() => Transform.Rotation = 0;
}
