/*
 * Gives reference values for easing curves. In and Out pick a formula by family name and evaluate
 * it directly, with bounce handed to BounceOut. InOut and OutIn send each half of the duration
 * through one of those two at double speed and half height. Nothing is kept between calls, and d
 * must not be zero because the formulas divide by it.
 */
namespace Game.Tests.Utility.Interpolations;

/// <summary>
/// Robert Penner's easing equations, written out anew in doubles from their published form: time
/// t, begin b, change c, duration d. In-out and out-in are built from the in and out halves, as the
/// package defines them (Penner's own in-out back and elastic use wider constants).
/// </summary>
internal static class PennerEquations
{
    /// <summary>
    /// Sets how far the back curves overshoot: t * t * ((S + 1) * t - S) dips to about -0.1 near t
    /// = 0.42, a tenth of c the wrong way.
    /// </summary>
    private const double S = 1.70158;

    public static readonly string[] Families = ["Quad", "Cubic", "Quart", "Quint", "Sine", "Expo", "Circ", "Elastic", "Back", "Bounce"];

    public static double In(string family, double t, double b, double c, double d)
    {
        switch (family)
        {
            case "Quad": t /= d; return c * t * t + b;
            case "Cubic": t /= d; return c * t * t * t + b;
            case "Quart": t /= d; return c * t * t * t * t + b;
            case "Quint": t /= d; return c * t * t * t * t * t + b;
            case "Sine": return -c * Math.Cos(t / d * (Math.PI / 2)) + c + b;
            // Without the test for 0 the curve would start c / 1024 away from b, since 2^-10 is
            // not zero.
            case "Expo": return t == 0 ? b : c * Math.Pow(2, 10 * (t / d - 1)) + b;
            case "Circ": t /= d; return -c * (Math.Sqrt(1 - t * t) - 1) + b;
            case "Elastic":
                {
                    // Both end points are returned directly; at t = 0 the damped sine would miss b
                    // by about c / 2048.
                    if (t == 0)
                        return b;
                    t /= d;
                    if (t == 1)
                        return b + c;
                    var p = d * 0.3;
                    var s = p / 4;
                    t -= 1;
                    return -(c * Math.Pow(2, 10 * t) * Math.Sin((t * d - s) * (2 * Math.PI) / p)) + b;
                }
            case "Back": t /= d; return c * t * t * ((S + 1) * t - S) + b;
            // Mirrors the out curve in time and value: at t = 0 BounceOut receives d and returns
            // c, which leaves b.
            case "Bounce": return c - BounceOut(d - t, 0, c, d) + b;
            default: throw new ArgumentException(family);
        }
    }

    public static double Out(string family, double t, double b, double c, double d)
    {
        switch (family)
        {
            case "Quad": t /= d; return -c * t * (t - 2) + b;
            case "Cubic": t = t / d - 1; return c * (t * t * t + 1) + b;
            case "Quart": t = t / d - 1; return -c * (t * t * t * t - 1) + b;
            case "Quint": t = t / d - 1; return c * (t * t * t * t * t + 1) + b;
            case "Sine": return c * Math.Sin(t / d * (Math.PI / 2)) + b;
            case "Expo": return t == d ? b + c : c * (-Math.Pow(2, -10 * t / d) + 1) + b;
            case "Circ": t = t / d - 1; return c * Math.Sqrt(1 - t * t) + b;
            case "Elastic":
                {
                    if (t == 0)
                        return b;
                    t /= d;
                    if (t == 1)
                        return b + c;
                    var p = d * 0.3;
                    var s = p / 4;
                    return c * Math.Pow(2, -10 * t) * Math.Sin((t * d - s) * (2 * Math.PI) / p) + c + b;
                }
            case "Back": t = t / d - 1; return c * (t * t * ((S + 1) * t + S) + 1) + b;
            case "Bounce": return BounceOut(t, b, c, d);
            default: throw new ArgumentException(family);
        }
    }

    /// <summary>
    /// Each half is eased from 0 and b is added once afterwards, as it would otherwise be halved
    /// too. Quad with b = 0, c = 1, d = 1 at t = 0.25 gives In(0.5) = 0.25, halved to 0.125.
    /// </summary>
    public static double InOut(string family, double t, double b, double c, double d) =>
        t < d / 2 ? In(family, t * 2, 0, c, d) * 0.5 + b : Out(family, t * 2 - d, 0, c, d) * 0.5 + c * 0.5 + b;

    public static double OutIn(string family, double t, double b, double c, double d) =>
        t < d / 2 ? Out(family, t * 2, 0, c, d) * 0.5 + b : In(family, t * 2 - d, 0, c, d) * 0.5 + c * 0.5 + b;

    /// <summary>
    /// 7.5625 is 2.75 squared, so neighbouring arcs meet at full height: at t = 1 / 2.75 the first
    /// gives 1 and the second 0.25 + 0.75 = 1.
    /// </summary>
    private static double BounceOut(double t, double b, double c, double d)
    {
        t /= d;
        if (t < 1 / 2.75)
            return c * (7.5625 * t * t) + b;
        if (t < 2 / 2.75)
        {
            t -= 1.5 / 2.75;
            return c * (7.5625 * t * t + 0.75) + b;
        }
        if (t < 2.5 / 2.75)
        {
            t -= 2.25 / 2.75;
            return c * (7.5625 * t * t + 0.9375) + b;
        }
        t -= 2.625 / 2.75;
        return c * (7.5625 * t * t + 0.984375) + b;
    }
}
