/*
 * Eases values of the supported types by reducing each to float components. The generic Ease picks
 * the overload for its type, and the overloads end in Equation for the built-in curves or in the
 * authored curve for Custom. Time is a fraction from 0 to 1. Rotations are the exception: they can
 * be blended as quaternions or as Euler angles, depending on the curve and the rotation mode.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Animation;
using Engine.Drawing;
using Engine.UI;

namespace ZentrikEngine.Interpolations;

/// <summary>
/// Eases every value type the animations support. A custom ease moves by the authored curve's
/// value, clamped to 0..1; without a curve a float or int jumps to its end and the rest go linearly.
/// </summary>
public static partial class Easing
{
    /// <summary>
    /// Only the authored curve is clamped: a curve value of 1.2 from 0 to 10 gives 10, while Back
    /// and Elastic may pass the end points.
    /// </summary>
    public static float Ease(EaseTypes type, float from, float to, float time, FloatCurve? curve)
    {
        if (type != EaseTypes.Custom)
            return Equation(type, from, to, time);
        return curve == null ? to : from + (to - from) * Clamp01(curve.Evaluate(time));
    }

    /// <summary>
    /// The cast of from selects the float overload; without it this method would call itself
    /// forever. The result is cut towards zero, so 0 to 10 linearly at 0.99 is still 9. The jump to
    /// the end skips the float, which holds whole numbers exactly only up to 16,777,216.
    /// </summary>
    public static int Ease(EaseTypes type, int from, int to, float time, FloatCurve? curve) =>
        type == EaseTypes.Custom && curve == null ? to : (int)Ease(type, (float)from, to, time, curve);

    public static Vector2 Ease(EaseTypes type, Vector2 from, Vector2 to, float time, FloatCurve? curve) =>
        new(Component(type, from.X, to.X, time, curve), Component(type, from.Y, to.Y, time, curve));

    public static Vector3 Ease(EaseTypes type, Vector3 from, Vector3 to, float time, FloatCurve? curve) =>
        new(Component(type, from.X, to.X, time, curve), Component(type, from.Y, to.Y, time, curve), Component(type, from.Z, to.Z, time, curve));

    public static Vector4 Ease(EaseTypes type, Vector4 from, Vector4 to, float time, FloatCurve? curve) =>
        new(Component(type, from.X, to.X, time, curve), Component(type, from.Y, to.Y, time, curve),
            Component(type, from.Z, to.Z, time, curve), Component(type, from.W, to.W, time, curve));

    public static Color Ease(EaseTypes type, Color from, Color to, float time, FloatCurve? curve) =>
        new(Component(type, from.R, to.R, time, curve), Component(type, from.G, to.G, time, curve),
            Component(type, from.B, to.B, time, curve), Component(type, from.A, to.A, time, curve));

    public static Rect Ease(EaseTypes type, Rect from, Rect to, float time, FloatCurve? curve) =>
        new(Component(type, from.X, to.X, time, curve), Component(type, from.Y, to.Y, time, curve),
            Component(type, from.Width, to.Width, time, curve), Component(type, from.Height, to.Height, time, curve));

    public static DoubleColor Ease(EaseTypes type, DoubleColor from, DoubleColor to, float time, FloatCurve? curve) =>
        new(Ease(type, from.first, to.first, time, curve), Ease(type, from.second, to.second, time, curve));

    /// <summary>
    /// An authored curve is handled first and returns before the rotation mode is looked at, so the
    /// mode matters only for built-in curves and for Custom without a curve.
    /// </summary>
    public static Quaternion Ease(EaseTypes type, Quaternion from, Quaternion to, float time, FloatCurve? curve, RotationModes rotationMode)
    {
        if (type == EaseTypes.Custom)
        {
            // Lerp takes the shorter way round and normalises its result.
            if (curve != null)
                return Quaternion.Lerp(from, to, Clamp01(curve.Evaluate(time)));
            type = EaseTypes.Linear;
        }
        if (rotationMode == RotationModes.Fast)
        {
            // The four components are eased separately and not normalised: halfway from (0, 0, 0,
            // 1) to (0, 0, 1, 0) linearly is (0, 0, 0.5, 0.5), of length about 0.71.
            return new Quaternion(Equation(type, from.X, to.X, time), Equation(type, from.Y, to.Y, time),
                Equation(type, from.Z, to.Z, time), Equation(type, from.W, to.W, time));
        }
        // Every mode but Fast eases the angles one by one, with no search for the shorter way:
        // angles of 350 and 10 pass through 180 halfway, not 0.
        var a = EulerAngles.FromRotation(from);
        var b = EulerAngles.FromRotation(to);
        return EulerAngles.ToRotation(new Vector3(Equation(type, a.X, b.X, time), Equation(type, a.Y, b.Y, time), Equation(type, a.Z, b.Z, time)));
    }

    /// <summary>The ease of any supported type; the branches fold away for each value type.</summary>
    public static T Ease<T>(EaseTypes type, T from, T to, float time, FloatCurve? curve, RotationModes rotationMode = RotationModes.Around360)
    {
        // Types must match exactly; anything not listed reaches the throw at the end. A new type
        // needs its own overload and a branch here, and only the quaternion branch uses the
        // rotation mode.
        if (typeof(T) == typeof(float))
            return As<float, T>(Ease(type, As<T, float>(from), As<T, float>(to), time, curve));
        if (typeof(T) == typeof(int))
            return As<int, T>(Ease(type, As<T, int>(from), As<T, int>(to), time, curve));
        if (typeof(T) == typeof(Vector2))
            return As<Vector2, T>(Ease(type, As<T, Vector2>(from), As<T, Vector2>(to), time, curve));
        if (typeof(T) == typeof(Vector3))
            return As<Vector3, T>(Ease(type, As<T, Vector3>(from), As<T, Vector3>(to), time, curve));
        if (typeof(T) == typeof(Vector4))
            return As<Vector4, T>(Ease(type, As<T, Vector4>(from), As<T, Vector4>(to), time, curve));
        if (typeof(T) == typeof(Quaternion))
            return As<Quaternion, T>(Ease(type, As<T, Quaternion>(from), As<T, Quaternion>(to), time, curve, rotationMode));
        if (typeof(T) == typeof(Color))
            return As<Color, T>(Ease(type, As<T, Color>(from), As<T, Color>(to), time, curve));
        if (typeof(T) == typeof(Rect))
            return As<Rect, T>(Ease(type, As<T, Rect>(from), As<T, Rect>(to), time, curve));
        if (typeof(T) == typeof(DoubleColor))
            return As<DoubleColor, T>(Ease(type, As<T, DoubleColor>(from), As<T, DoubleColor>(to), time, curve));
        throw new NotSupportedException(Interpolation<T>.UnsupportedMessage);
    }

    /// <summary>The ease without an authored curve.</summary>
    public static T Get<T>(EaseTypes type, T from, T to, float t) => Ease(type, from, to, t, null);

    /// <summary>
    /// Differs from the float overload in one case: Custom without a curve becomes linear instead
    /// of jumping to the end.
    /// </summary>
    private static float Component(EaseTypes type, float from, float to, float time, FloatCurve? curve)
    {
        if (type != EaseTypes.Custom || curve == null)
            return Equation(type == EaseTypes.Custom ? EaseTypes.Linear : type, from, to, time);
        return from + (to - from) * Clamp01(curve.Evaluate(time));
    }

    private static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;

    /// <summary>
    /// Reinterprets the bits without boxing or any check, so it may be called only where TFrom and
    /// TTo are the same type, as the typeof tests above guarantee.
    /// </summary>
    private static TTo As<TFrom, TTo>(TFrom value) => Unsafe.As<TFrom, TTo>(ref value);
}
