/*
 * Maps linear progress to eased progress with closed formulas; an unknown Ease value acts as
 * Linear.
 */
namespace Engine.Tweening;

/// <summary>The easing curves: progress 0 … 1 in, eased progress out (0 at 0, 1 at 1).</summary>
public static class EaseCurves
{
    private const float BackOvershoot = 1.70158f;

    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.OutBack => OutBack(t),
        _ => t,
    };

    private static float OutBack(float t)
    {
        // At t = 0, u is -1 and the sum is 1 - 2.70158 + 1.70158 = 0; near t = 0.58 it peaks at
        // about 1.1.
        var u = t - 1;
        return 1 + (BackOvershoot + 1) * u * u * u + BackOvershoot * u * u;
    }
}
