using System.Numerics;

namespace ZentrikEngine.Interpolations;

/// <summary>
/// Rotations as three angles in degrees, 0 up to 360: turned about z first, then x, then y (yaw,
/// pitch and roll in System.Numerics' terms).
/// </summary>
internal static class EulerAngles
{
    private const float ToDegrees = 180f / MathF.PI;
    private const float ToRadians = MathF.PI / 180f;

    public static Vector3 FromRotation(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var sinPitch = Math.Clamp(2 * (q.W * q.X - q.Y * q.Z), -1f, 1f);
        var pitch = MathF.Asin(sinPitch);
        float yaw, roll;
        if (MathF.Abs(sinPitch) > 0.99999f)
        {
            // looking straight up or down: yaw and roll turn about the same axis, put it all in yaw
            yaw = MathF.Atan2(-2 * (q.X * q.Z - q.W * q.Y), 1 - 2 * (q.Y * q.Y + q.Z * q.Z));
            roll = 0;
        }
        else
        {
            yaw = MathF.Atan2(2 * (q.W * q.Y + q.X * q.Z), 1 - 2 * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap(pitch * ToDegrees), Wrap(yaw * ToDegrees), Wrap(roll * ToDegrees));
    }

    public static Quaternion ToRotation(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * ToRadians, degrees.X * ToRadians, degrees.Z * ToRadians);

    private static float Wrap(float angle)
    {
        angle %= 360f;
        return angle < 0 ? angle + 360f : angle;
    }
}
