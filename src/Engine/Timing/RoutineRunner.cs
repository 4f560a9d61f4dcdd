/*
 * Drives iterator routines from two passes, RunFrame and RunFixed, over one list. Start runs a
 * body up to its first yield at once; Step records what was yielded, and on later passes Ready
 * checks that wait before Step is called again. Stopping only sets IsDone, and finished entries
 * leave the list at the end of a pass, so indexes stay valid while routines start or stop others.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Timing;

/// <summary>
/// Resumes routines whose wait is over. A wait begun in one frame ends at the earliest in the next,
/// so a routine never resumes inside the call that started it.
/// </summary>
public sealed class RoutineRunner
{
    private const double Epsilon = 1e-9;

    private readonly GameTime _time;
    private readonly List<Coroutine> _active = new(64);
    private long _fixedSteps;

    internal RoutineRunner(GameTime time) => _time = time;

    public int Count => _active.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Coroutine(owner, body);
        // With a destroyed or inactive owner the routine comes back already done, and its body
        // never runs.
        if (owner.Destroyed || !owner.GameObject.ActiveInHierarchy)
        {
            routine.IsDone = true;
            return routine;
        }
        Step(routine);
        if (!routine.IsDone)
            _active.Add(routine);
        return routine;
    }

    internal void Stop(Coroutine routine) => routine.IsDone = true;

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _active)
            if (r.Owner == owner)
                r.IsDone = true;
    }

    internal void RunFrame() => Run(fixedPass: false);

    internal void RunFixed()
    {
        _fixedSteps++;
        Run(fixedPass: true);
    }

    private void Run(bool fixedPass)
    {
        // routines started during this pass are appended and looked at too; their frame check holds them
        for (var i = 0; i < _active.Count; i++)
        {
            var r = _active[i];
            if (r.IsDone)
                continue;
            // Deactivation ends a routine for good; it does not resume when the object becomes
            // active again.
            if (r.Owner.Destroyed || !r.Owner.GameObject.ActiveInHierarchy)
            {
                r.IsDone = true;
                continue;
            }
            if (Ready(r, fixedPass))
                Step(r);
        }
        _active.RemoveAll(static r => r.IsDone);
    }

    private bool Ready(Coroutine r, bool fixedPass)
    {
        switch (r.Waiting)
        {
            case WaitForFixedUpdate:
                return fixedPass && _fixedSteps > r.WaitFrame;
            case Coroutine inner:
                return !fixedPass && inner.IsDone;
        }
        if (fixedPass || _time.FrameCount <= r.WaitFrame)
            return false;
        return r.Waiting switch
        {
            null => true,
            WaitForSeconds => _time.Time + Epsilon >= r.ResumeAt,
            WaitForSecondsRealtime => _time.RealTime + Epsilon >= r.ResumeAt,
            WaitUntil w => w.Condition(),
            WaitWhile w => !w.Condition(),
            _ => true,
        };
    }

    private void Step(Coroutine r)
    {
        if (!r.Body.MoveNext())
        {
            r.IsDone = true;
            return;
        }
        var y = r.Body.Current;
        // A nested iterator becomes a routine of its own with the same owner, and the outer one
        // waits for its IsDone, which Stop sets as well.
        if (y is IEnumerator nested)
            y = Start(r.Owner, nested);
        r.Waiting = y;
        // WaitFrame counts fixed steps for WaitForFixedUpdate and frames otherwise. A wait begun
        // at step 7 is ready once RunFixed has counted to 8; one begun during step 8 waits for 9.
        r.WaitFrame = y is WaitForFixedUpdate ? _fixedSteps : _time.FrameCount;
        r.ResumeAt = y switch
        {
            WaitForSeconds w => _time.Time + w.Seconds,
            WaitForSecondsRealtime w => _time.RealTime + w.Seconds,
            _ => 0,
        };
    }
}
