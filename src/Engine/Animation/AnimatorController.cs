namespace Engine.Animation;

/// <summary>
/// States, parameters and transitions, shared by every animator that uses it. Parameters named by
/// transitions are declared by them; declare a bool only to give it a default of true.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly Dictionary<string, bool> _boolDefaults = new();
    private readonly HashSet<string> _triggers = new();
    private CompiledController? _compiled;

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; }

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorController AddState(string name, AnimationClip clip, float speed = 1f)
    {
        if (_states.Exists(s => s.Name == name))
            throw new ArgumentException($"state '{name}' already exists", nameof(name));
        _states.Add(new AnimatorState(name, clip, speed));
        DefaultState ??= name;
        Invalidate();
        return this;
    }

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        _boolDefaults[name] = defaultValue;
        Invalidate();
        return this;
    }

    public AnimatorController AddTrigger(string name)
    {
        _triggers.Add(name);
        Invalidate();
        return this;
    }

    public AnimatorTransition AddTransition(string from, string to) => Add(new AnimatorTransition(this, from, to));

    public AnimatorTransition AddAnyStateTransition(string to) => Add(new AnimatorTransition(this, null, to));

    internal void Invalidate() => _compiled = null;

    /// <summary>The controller as indices; rebuilt after any change.</summary>
    internal CompiledController Compiled => _compiled ??= new CompiledController(_states, _transitions, _boolDefaults, _triggers, DefaultState);

    private AnimatorTransition Add(AnimatorTransition t)
    {
        _transitions.Add(t);
        Invalidate();
        return t;
    }
}
