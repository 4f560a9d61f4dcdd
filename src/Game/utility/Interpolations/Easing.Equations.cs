/*
 * Turns an ease type and a time into a value between two numbers. Equation splits the type into a
 * curve family and one of four wrappers; the wrapper handles the end points, then calls the curve
 * with elapsed time and duration. Each curve describes only the ease-in shape, and the wrappers
 * mirror or join it for the rest.
 */
namespace ZentrikEngine.Interpolations;

/// <summary>The curve functions and the wrappers that turn them into in, out, in-out and out-in eases.</summary>
public static partial class Easing
{
    /// <summary>A curve: elapsed time t of duration d in, the eased fraction out.</summary>
    public delegate float Function(float t, float d);

    private const float BackOvershoot = 1.70158f;

    // by family, in the order of EaseTypes; static method groups, so no delegate is made per call
    private static readonly Function[] s_families = [Quad, Cubic, Quart, Quint, Sine, Expo, Circ, Elastic, Back, Bounce];

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> along the curve at a time of 0 to 1; outside it, the end points.</summary>
    public static float Equation(EaseTypes type, float from, float to, float time)
    {
        var change = to - from;
        // Types 2 to 41 hold ten families of four; all others are linear. Type 7 gives index 5:
        // family 1, Cubic, and remainder 1, Out. Reordering the families or the enum breaks this
        // mapping.
        var index = (int)type - 2;
        if (index < 0 || index >= s_families.Length * 4)
            return In(Linear, time, from, change, 1f);
        var f = s_families[index / 4];
        return (index % 4) switch
        {
            0 => In(f, time, from, change, 1f),
            1 => Out(f, time, from, change, 1f),
            2 => InOut(f, time, from, change, 1f),
            _ => OutIn(f, time, from, change, 1f),
        };
    }

    /// <summary>
    /// b is the start, c the change, d the duration. Testing the end first means a zero duration
    /// returns the end without dividing by it. The guards also make both ends exact: Expo alone
    /// would give about 0.001 at time 0.
    /// </summary>
    public static float In(Function f, float t, float b, float c, float d)
    {
        if (t >= d)
            return b + c;
        if (t <= 0)
            return b;
        return b + f(t, d) * c;
    }

    /// <summary>
    /// The curve run backwards and turned over: Quad at 0.25 gives 1 - 0.75², or 0.4375.
    /// </summary>
    public static float Out(Function f, float t, float b, float c, float d)
    {
        if (t >= d)
            return b + c;
        if (t <= 0)
            return b;
        return b + c - f(d - t, d) * c;
    }

    /// <summary>
    /// Each half covers half the change at double speed, and they meet at b + h. Quad from 0 to 1
    /// gives 0.125 at 0.25 and 0.875 at 0.75.
    /// </summary>
    public static float InOut(Function f, float t, float b, float c, float d)
    {
        if (t >= d)
            return b + c;
        if (t <= 0)
            return b;
        var h = c / 2;
        return t < d / 2 ? In(f, 2 * t, b, h, d) : Out(f, 2 * t - d, b + h, h, d);
    }

    public static float OutIn(Function f, float t, float b, float c, float d)
    {
        if (t >= d)
            return b + c;
        if (t <= 0)
            return b;
        var h = c / 2;
        return t < d / 2 ? Out(f, 2 * t, b, h, d) : In(f, 2 * t - d, b + h, h, d);
    }

    public static float Linear(float t, float d) => t / d;

    public static float Quad(float t, float d)
    {
        var u = t / d;
        return u * u;
    }

    public static float Cubic(float t, float d)
    {
        var u = t / d;
        return u * u * u;
    }

    public static float Quart(float t, float d)
    {
        var u = t / d;
        return u * u * u * u;
    }

    public static float Quint(float t, float d)
    {
        var u = t / d;
        return u * u * u * u * u;
    }

    public static float Sine(float t, float d) => 1 - MathF.Cos(t / d * (MathF.PI / 2));

    public static float Expo(float t, float d) => MathF.Pow(2, 10 * (t / d - 1));

    /// <summary>
    /// Needs t within 0 to d, which the wrappers ensure; beyond d the root is of a negative number
    /// and gives NaN.
    /// </summary>
    public static float Circ(float t, float d)
    {
        var u = t / d;
        return -(MathF.Sqrt(1 - u * u) - 1);
    }

    /// <summary>
    /// A sine of period 0.3 d whose swing grows towards the end. The shift by a quarter period
    /// makes the value exactly 1 at t = d; on the way it also goes below 0.
    /// </summary>
    public static float Elastic(float t, float d)
    {
        var p = 0.3f * d;
        var s = p / 4;
        var w = t / d - 1;
        return -(MathF.Pow(2, 10 * w) * MathF.Sin((w * d - s) * (2 * MathF.PI) / p));
    }

    /// <summary>
    /// Dips below 0 before rising, about -0.088 at half time, so eased values can leave the range
    /// between their end points.
    /// </summary>
    public static float Back(float t, float d)
    {
        var u = t / d;
        return u * u * ((BackOvershoot + 1) * u - BackOvershoot);
    }

    public static float Bounce(float t, float d) => 1 - BounceOut((d - t) / d);

    /// <summary>
    /// Four parabolas that meet at 1: k is 121/16, so k * v * v reaches 1 at v = 4/11. Each later
    /// piece is shifted to its own low point, 0.75, 0.9375 and 0.984375, and the constants must
    /// change together.
    /// </summary>
    private static float BounceOut(float v)
    {
        const float k = 7.5625f;
        if (v < 4f / 11f)
            return k * v * v;
        if (v < 8f / 11f)
        {
            v -= 6f / 11f;
            return k * v * v + 0.75f;
        }
        if (v < 10f / 11f)
        {
            v -= 9f / 11f;
            return k * v * v + 0.9375f;
        }
        v -= 21f / 22f;
        return k * v * v + 0.984375f;
    }
}
