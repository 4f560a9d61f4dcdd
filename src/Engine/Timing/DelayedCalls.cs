/*
 * Keeps a flat list of calls due at a scaled game time, each tied to a behaviour. Add stores the
 * due time and the current frame, RunFrame goes through the list and invokes what is due, and
 * Cancel takes entries out by owner and, if given, by name. Calls added as an Action carry no
 * name, so only a Cancel with a null name reaches them.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Timing;

/// <summary>Calls made once after a delay of game time; they end with their owner's destruction.</summary>
public sealed class DelayedCalls
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo> s_methods = new();

    private readonly GameTime _time;
    private readonly List<Entry> _pending = new(16);

    internal DelayedCalls(GameTime time) => _time = time;

    internal void Add(Behaviour owner, string methodName, float delay)
    {
        // Finds parameterless instance methods only, cached per runtime type and name; a missing
        // one throws here, not when the call is due.
        var method = s_methods.GetOrAdd((owner.GetType(), methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(key.Item1.Name, key.Item2));
        _pending.Add(new Entry(owner, methodName, () => method.Invoke(owner, null), _time.Time + delay, _time.FrameCount));
    }

    internal void Add(Behaviour owner, Action action, float delay) =>
        _pending.Add(new Entry(owner, null, action, _time.Time + delay, _time.FrameCount));

    internal void Cancel(Behaviour owner, string? methodName)
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
            if (_pending[i].Owner == owner && (methodName == null || _pending[i].Name == methodName))
                _pending.RemoveAt(i);
    }

    internal bool IsPending(Behaviour owner, string methodName)
    {
        foreach (var e in _pending)
            if (e.Owner == owner && e.Name == methodName)
                return true;
        return false;
    }

    internal void RunFrame()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var e = _pending[i];
            if (e.Owner.Destroyed)
            {
                _pending.RemoveAt(i--);
                continue;
            }
            // A call never runs in the frame that added it, even with zero delay; the tolerance
            // keeps rounding from pushing a due call back a frame.
            if (_time.FrameCount <= e.Frame || _time.Time + 1e-9 < e.At)
                continue;
            // Removed before it runs, so inside the action IsPending no longer sees this entry.
            _pending.RemoveAt(i--);
            e.Action();
        }
    }

    private readonly record struct Entry(Behaviour Owner, string? Name, Action Action, double At, long Frame);
}
