namespace ZentrikEngine.Interpolations;

/// <summary>How rotations are eased: straight on the quaternion, or angle by angle the long way round.</summary>
public enum RotationModes
{
    Fast = 0,
    Around360 = 1,
}
