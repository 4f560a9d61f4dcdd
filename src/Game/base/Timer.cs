using System.Collections;
using Engine.Core;
using Engine.Timing;

/// <summary>One-shot delayed tasks owned by a behaviour; they die with it and can't be cancelled.</summary>
public static class Timer
{
    public delegate void Task();

    /// <summary>Runs the task once after the delay in game time; never inside this call, even for 0.</summary>
    public static void Schedule(Behaviour owner, float delay, Task task) => owner.StartCoroutine(Run(delay, task));

    private static IEnumerator Run(float delay, Task task)
    {
        yield return new WaitForSeconds(delay);
        task();
    }
}
