using System.Collections;
using Engine.Timing;
using Engine.UI;

namespace ZentrikEngine;

/// <summary>Work later, for a while, or once a condition holds; slow motion and pause.</summary>
public sealed partial class Zentrik
{
    /// <summary>Calls the action every frame for that many seconds of game time, the first time at once; then the callback.</summary>
    public static Coroutine For(float duration, Action action, Action? callback = null) => Run(ForLoop(duration, action, callback, realTime: false));

    /// <summary>As <see cref="For"/>, timed in real seconds.</summary>
    public static Coroutine ForRealTime(float duration, Action action, Action? callback = null) => Run(ForLoop(duration, action, callback, realTime: true));

    /// <summary>Calls the action once after that many seconds of game time; never during this call, even for 0.</summary>
    public static Coroutine After(float delay, Action action) => Run(AfterWait(new WaitForSeconds(delay), action));

    public static Coroutine AfterRealTime(float delay, Action action) => Run(AfterWait(new WaitForSecondsRealtime(delay), action));

    /// <summary>At every fixed step while the predicate holds, calls the action; when it no longer holds, the callback.</summary>
    public static Coroutine While(Func<bool> predicate, Action? action, Action? callback = null) => Run(WhileLoop(predicate, action, callback));

    /// <summary>Calls the action once, as soon as the predicate holds (at once if it already does).</summary>
    public static Coroutine When(Func<bool> predicate, Action? action) => Run(WhenHolds(predicate, action));

    /// <summary>A wait of that many real seconds, to yield inside other routines.</summary>
    public static IEnumerator WaitFor(float delay)
    {
        var time = Live.Time;
        var end = time.RealTime + delay;
        while (time.RealTime < end)
            yield return null;
    }

    public static Coroutine DOCoroutine(IEnumerator routine) => Run(routine);

    /// <summary>Slows the game clock by the factor for about that many real seconds, then puts it back.</summary>
    public static void SlowMotion(float duration, float scaleFactor, Action? callback = null)
    {
        if (!(scaleFactor > 0))
            return;
        var time = Live.Time;
        var scale = 1f / scaleFactor;
        For(duration / scaleFactor, () =>
        {
            time.TimeScale = scale;
            time.FixedDeltaTime = scale * (float)GameTime.FixedStep;
        }, () =>
        {
            time.TimeScale = 1f;
            time.FixedDeltaTime = (float)GameTime.FixedStep;
            callback?.Invoke();
        });
    }

    /// <summary>Each click of the button flips the pause: the game clock stops or goes on.</summary>
    public static void AddPauseListener(Button pauseBtn, Action? onPauseIn, Action? onPauseOut)
    {
        var z = Live;
        pauseBtn.OnClick.AddListener(() =>
        {
            z._isPaused = !z._isPaused;
            z.Time.TimeScale = z._isPaused ? 0f : 1f;
            (z._isPaused ? onPauseIn : onPauseOut)?.Invoke();
        });
    }

    /// <summary>One button pauses (and hides itself), the other resumes (and shows it again).</summary>
    public static void AddPauseListener(Button pauseBtn, Button resumeBtn, Action? onPauseIn, Action? onPauseOut)
    {
        var z = Live;
        pauseBtn.OnClick.AddListener(() =>
        {
            z._isPaused = true;
            z.Time.TimeScale = 0f;
            onPauseIn?.Invoke();
            pauseBtn.GameObject.SetActive(false);
        });
        resumeBtn.OnClick.AddListener(() =>
        {
            z._isPaused = false;
            z.Time.TimeScale = 1f;
            onPauseOut?.Invoke();
            pauseBtn.GameObject.SetActive(true);
        });
    }

    /// <summary>Paused by a pause listener, or the game clock stands still.</summary>
    public static bool IsOnPause()
    {
        var z = Live;
        return z._isPaused || z.Time.TimeScale == 0;
    }

    private static Coroutine Run(IEnumerator routine) => Live.StartCoroutine(routine);

    private static IEnumerator ForLoop(float duration, Action action, Action? callback, bool realTime)
    {
        var time = Live.Time;
        var end = (realTime ? time.RealTime : time.Time) + duration;
        while ((realTime ? time.RealTime : time.Time) < end)
        {
            action();
            yield return null;
        }
        callback?.Invoke();
    }

    private static IEnumerator AfterWait(object wait, Action action)
    {
        yield return wait;
        action();
    }

    private static IEnumerator WhileLoop(Func<bool> predicate, Action? action, Action? callback)
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            if (!predicate())
                break;
            action?.Invoke();
        }
        callback?.Invoke();
    }

    private static IEnumerator WhenHolds(Func<bool> predicate, Action? action)
    {
        while (!predicate())
            yield return null;
        action?.Invoke();
    }
}
