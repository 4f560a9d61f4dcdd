using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays a controller's states on its object and the objects below it. Moved on by the animation
/// system after the frame's updates, in game time. Enabling it again starts over from the default
/// state with default parameters, unless <see cref="KeepStateOnDisable"/> is set.
/// </summary>
public sealed class Animator : Component, IAnimated, IPlaybackOwner
{
    /// <summary>For <see cref="Play"/>: go on where the state is if it is already playing, else start it.</summary>
    public const float Continue = float.NegativeInfinity;

    private const int MaxJumpsPerStep = 8;

    private AnimatorController? _controller;
    private CompiledController? _compiled;
    private bool[] _bools = [];
    private bool[] _triggers = [];
    private ClipBinding?[] _bindings = [];
    private int _state = -1;
    private double _time;
    private bool _passStarted;
    private int _version;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            ResetToDefault();
        }
    }

    /// <summary>Multiplies every state's speed.</summary>
    public float Speed { get; set; } = 1f;

    public bool KeepStateOnDisable { get; set; }

    int IPlaybackOwner.PlaybackVersion => _version;

    public void SetTrigger(string name) => _triggers[Param(name, trigger: true)] = true;

    public void ResetTrigger(string name) => _triggers[Param(name, trigger: true)] = false;

    /// <summary>Set and not yet consumed by a transition.</summary>
    public bool IsTriggerSet(string name) => _triggers[Param(name, trigger: true)];

    public void SetBool(string name, bool value) => _bools[Param(name, trigger: false)] = value;

    public bool GetBool(string name) => _bools[Param(name, trigger: false)];

    /// <summary>
    /// Jumps to the state at a normalized time and shows that frame at once. With
    /// <see cref="Continue"/> a state that is already playing goes on undisturbed.
    /// </summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var c = Compiled();
        var index = c.StateIndex(stateName);
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (index == _state)
                return;
            normalizedTime = 0f;
        }
        Enter(index, normalizedTime * c.States[index].Clip.Length);
        Sample();
    }

    /// <summary>Takes a transition if one is due, moves on by <paramref name="deltaTime"/> and shows the frame; 0 just shows it.</summary>
    public void Update(float deltaTime)
    {
        if (_controller == null)
            return;
        Compiled();
        TakeDueTransition();
        if (_state >= 0 && _compiled!.States[_state].Clip.HoldsAtRest && Host.AtRest)
            return;
        if (Step(deltaTime))
            Sample();
    }

    /// <summary>Shows the current frame without moving time or taking transitions.</summary>
    public void Sample()
    {
        if (_state < 0)
            return;
        var clip = _compiled!.States[_state].Clip;
        Binding(_state).Apply(clip.SampleTime(_time));
    }

    public AnimatorStateInfo GetCurrentState()
    {
        if (_state < 0)
            throw new InvalidOperationException($"{GameObject.Name}: the animator has no controller");
        var s = _compiled!.States[_state];
        return new AnimatorStateInfo(s.Name, (float)s.Clip.NormalizedTime(_time), s.Clip.Length, s.Clip.Loop, s.Speed);
    }

    public bool IsInState(string name) => _state >= 0 && _compiled!.States[_state].Name == name;

    /// <summary>Finds the clips' targets again, after the object tree below has changed.</summary>
    public void Rebind() => Array.Clear(_bindings);

    void IAnimated.Advance(float deltaTime) => Update(deltaTime);

    protected internal override void OnEnable()
    {
        Host.Animation.Add(this);
        if (!KeepStateOnDisable)
            ResetToDefault();
    }

    protected internal override void OnDisable() => Host.Animation.Remove(this);

    private void ResetToDefault()
    {
        if (_controller == null)
        {
            _compiled = null;
            _state = -1;
            _version++;
            return;
        }
        var c = _controller.Compiled;
        if (c != _compiled)
        {
            _compiled = c;
            _bindings = new ClipBinding?[c.States.Length];
            _triggers = new bool[c.IsTrigger.Length];
            _bools = new bool[c.IsTrigger.Length];
        }
        Array.Copy(c.BoolDefaults, _bools, _bools.Length);
        Array.Clear(_triggers);
        Enter(c.DefaultState, 0);
    }

    /// <summary>The compiled controller, started over if the controller was changed since.</summary>
    private CompiledController Compiled()
    {
        if (_controller == null)
            throw new InvalidOperationException($"{GameObject.Name}: the animator has no controller");
        if (_controller.Compiled != _compiled)
            ResetToDefault();
        return _compiled!;
    }

    private int Param(string name, bool trigger) => Compiled().ParameterIndex(name, trigger);

    private ClipBinding Binding(int state) =>
        _bindings[state] ??= new ClipBinding(_compiled!.States[state].Clip, GameObject);

    private void Enter(int state, double time)
    {
        _state = state;
        _time = time;
        _passStarted = true;
        _version++;
    }

    private void TakeDueTransition()
    {
        var c = _compiled!;
        var normalized = c.States[_state].Clip.NormalizedTime(_time);
        if (!TryTake(c.AnyState, normalized))
            TryTake(c.FromState[_state], normalized);
    }

    private bool TryTake(CompiledController.Transition[] list, double normalized)
    {
        for (var i = 0; i < list.Length; i++)
        {
            ref readonly var t = ref list[i];
            if (ConditionsHold(t) && (t.ExitTime < 0 || normalized >= t.ExitTime))
            {
                Take(t);
                return true;
            }
        }
        return false;
    }

    private bool ConditionsHold(in CompiledController.Transition t) =>
        (t.From >= 0 || t.To != _state || t.CanTransitionToSelf)
        && (t.Trigger < 0 || _triggers[t.Trigger])
        && (t.Bool < 0 || _bools[t.Bool] == t.BoolValue);

    private void Take(in CompiledController.Transition t)
    {
        if (t.Trigger >= 0)
            _triggers[t.Trigger] = false;
        Enter(t.To, 0);
    }

    /// <summary>
    /// Moves time on, firing events and leaving at exit times on the way; what is left of the step
    /// after a jump plays in the next state. False when an event callback took over the playback.
    /// </summary>
    private bool Step(float deltaTime)
    {
        var remaining = (double)deltaTime;
        for (var jump = 0; jump < MaxJumpsPerStep && remaining > 0; jump++)
        {
            var state = _compiled!.States[_state];
            var rate = (double)Speed * state.Speed;
            if (rate <= 0)
                break;
            var end = _time + remaining * rate;
            var exit = EarliestExit(state.Clip.Length, _time, end, out var own, out var exitAt);
            var stop = exit >= 0 ? exitAt : end;
            if (!state.Clip.FireEvents(_time, stop, _passStarted, GameObject, this))
                return false;
            _passStarted = false;
            if (exit < 0)
            {
                _time = end;
                break;
            }
            remaining -= (exitAt - _time) / rate;
            Take((own ? _compiled.FromState[_state] : _compiled.AnyState)[exit]);
        }
        return true;
    }

    // Transitions with an exit time in (from, to] whose other conditions hold: the earliest wins, on a
    // tie the first listed, any-state ones first.
    private int EarliestExit(float length, double from, double to, out bool own, out double at)
    {
        at = double.MaxValue;
        var c = _compiled!;
        var any = Scan(c.AnyState, length, from, to, ref at);
        var mine = Scan(c.FromState[_state], length, from, to, ref at);
        own = mine >= 0;
        return own ? mine : any;
    }

    /// <summary>The index of a transition leaving before <paramref name="at"/>, which it then lowers; -1 if none.</summary>
    private int Scan(CompiledController.Transition[] list, float length, double from, double to, ref double at)
    {
        var best = -1;
        for (var i = 0; i < list.Length; i++)
        {
            ref readonly var t = ref list[i];
            if (t.ExitTime < 0 || !ConditionsHold(t))
                continue;
            var exitAt = (double)t.ExitTime * length;
            if (exitAt > from && exitAt <= to && exitAt < at)
            {
                best = i;
                at = exitAt;
            }
        }
        return best;
    }
}
