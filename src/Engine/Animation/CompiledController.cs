/*
 * Turns a controller's states, transitions and parameters into arrays addressed by index, all in
 * the constructor. States are numbered first, because the default state and the transitions are
 * resolved against them; parameters follow, and compiling a transition may add more. The compiled
 * transitions are then split into those that leave from any state and those grouped by source
 * state. Afterwards StateIndex and ParameterIndex turn a caller's name into an index into these
 * arrays, and throw on an unknown one.
 */
namespace Engine.Animation;

/// <summary>A controller with names turned into indices, so a frame looks nothing up by name.</summary>
internal sealed class CompiledController
{
    private readonly Dictionary<string, int> _states = new();
    private readonly Dictionary<string, int> _parameters = new();

    public CompiledController(
        IReadOnlyList<AnimatorState> states,
        IReadOnlyList<AnimatorTransition> transitions,
        IReadOnlyDictionary<string, bool> boolDefaults,
        IReadOnlySet<string> triggers,
        string? defaultState)
    {
        if (states.Count == 0)
            throw new InvalidOperationException("a controller needs at least one state");
        States = states.ToArray();
        // A repeated name maps to its last index; the earlier state keeps its slot but can't be
        // found by name.
        for (var i = 0; i < States.Length; i++)
            _states[States[i].Name] = i;
        DefaultState = defaultState == null ? 0 : StateIndex(defaultState);

        var kinds = new List<bool>(); // true for a trigger
        var defaults = new List<bool>();
        // Runs before the transitions are compiled, so a bool's given default is stored before a
        // transition can add the name with false.
        foreach (var (name, value) in boolDefaults)
            Declare(name, false, value, kinds, defaults);
        foreach (var name in triggers)
            Declare(name, true, false, kinds, defaults);

        var compiled = new Transition[transitions.Count];
        for (var i = 0; i < transitions.Count; i++)
            compiled[i] = Compile(transitions[i], kinds, defaults);
        // Copied only now because Compile can still grow both lists; until here IsTrigger is null,
        // so ParameterIndex can't be used.
        IsTrigger = kinds.ToArray();
        BoolDefaults = defaults.ToArray();

        // From is -1 for any state; both groupings keep the order the transitions were given in.
        AnyState = Enumerable.Range(0, compiled.Length).Where(i => compiled[i].From < 0).Select(i => compiled[i]).ToArray();
        FromState = new Transition[States.Length][];
        for (var s = 0; s < States.Length; s++)
        {
            var state = s;
            FromState[s] = compiled.Where(t => t.From == state).ToArray();
        }
    }

    public AnimatorState[] States { get; }
    public int DefaultState { get; }
    public bool[] IsTrigger { get; }
    public bool[] BoolDefaults { get; }
    public Transition[] AnyState { get; }
    public Transition[][] FromState { get; }

    public int StateIndex(string name) =>
        _states.TryGetValue(name, out var i) ? i : throw new KeyNotFoundException($"no state '{name}'");

    public int ParameterIndex(string name, bool trigger)
    {
        if (!_parameters.TryGetValue(name, out var i))
            throw new KeyNotFoundException($"no parameter '{name}'");
        if (IsTrigger[i] != trigger)
            throw new InvalidOperationException($"'{name}' is a {(IsTrigger[i] ? "trigger" : "bool")}");
        return i;
    }

    private int Declare(string name, bool trigger, bool value, List<bool> kinds, List<bool> defaults)
    {
        // A known name keeps its index and first default: with "open" declared true at 0, a
        // transition on it gets 0 and the false it passes is dropped.
        if (_parameters.TryGetValue(name, out var i))
        {
            if (kinds[i] != trigger)
                throw new InvalidOperationException($"'{name}' is used both as a trigger and as a bool");
            return i;
        }
        _parameters[name] = kinds.Count;
        kinds.Add(trigger);
        defaults.Add(value);
        return kinds.Count - 1;
    }

    private Transition Compile(AnimatorTransition t, List<bool> kinds, List<bool> defaults)
    {
        if (t.Trigger == null && t.BoolName == null && t.ExitTime == null)
            throw new InvalidOperationException($"transition to '{t.To}' needs a trigger, a bool or an exit time");
        // In From, -1 means any state; in Trigger and Bool it means no such condition.
        return new Transition(
            t.From == null ? -1 : StateIndex(t.From),
            StateIndex(t.To),
            t.Trigger == null ? -1 : Declare(t.Trigger, true, false, kinds, defaults),
            t.BoolName == null ? -1 : Declare(t.BoolName, false, false, kinds, defaults),
            t.BoolValue,
            t.ExitTime ?? -1f,
            t.CanTransitionToSelf);
    }

    /// <summary>Exit time below zero means none.</summary>
    internal readonly record struct Transition(int From, int To, int Trigger, int Bool, bool BoolValue, float ExitTime, bool CanTransitionToSelf);
}
