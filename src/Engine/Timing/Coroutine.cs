using System.Collections;
using Engine.Core;

namespace Engine.Timing;

/// <summary>A routine owned by a behaviour; yielded by another routine, it waits for this one to end.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Behaviour Owner { get; }
    internal IEnumerator Body { get; }
    public bool IsDone { get; internal set; }

    // what the routine waits for, and since which frame
    internal object? Waiting { get; set; }
    internal double ResumeAt { get; set; }
    internal long WaitFrame { get; set; }
}
