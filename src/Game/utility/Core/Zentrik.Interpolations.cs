using ZentrikEngine.Interpolations;

namespace ZentrikEngine;

/// <summary>Animations of values: taken from the pools, run on the engine object, returned when they end.</summary>
public sealed partial class Zentrik
{
    /// <summary>An animation from start to end over the duration, reset and not yet started.</summary>
    public static Interpolation<T> To<T>(T startValue, T endValue, float duration, Action<T> setter)
    {
        RequireSupported<T>();
        return Live.InterpolationManager.Pop(startValue, endValue, duration, setter);
    }

    public static Interpolation<T> To<T>(T startValue, Action<T> setter, T endValue, float duration) =>
        To(startValue, endValue, duration, setter);

    public static void StartInterpolation<T>(Interpolation<T> animation)
    {
        RequireSupported<T>();
        var z = Live;
        z._runner.Add(animation, z.Time);
    }

    /// <summary>Back to its pool; refused when it is there already.</summary>
    public static bool RecycleInterpolation<T>(Interpolation<T> animation) => Live.InterpolationManager.Push(animation);

    /// <summary>How many animations are running now.</summary>
    public static int RunningInterpolations => Live._runner.Count;

    private static void RequireSupported<T>()
    {
        if (!Interpolation<T>.IsSupported)
            throw new NotSupportedException(Interpolation<T>.UnsupportedMessage);
    }
}
