namespace Engine.Animation;

/// <summary>
/// A jump from one state (or from any) to another, taken when all its conditions hold: a trigger
/// set, a bool at a value, the state's normalized time past an exit time. The jump is instant.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _owner;

    internal AnimatorTransition(AnimatorController owner, string? from, string to)
    {
        _owner = owner;
        From = from;
        To = to;
    }

    /// <summary>The state it leaves, or null for any state.</summary>
    public string? From { get; }
    public string To { get; }
    public string? Trigger { get; private set; }
    public string? BoolName { get; private set; }
    public bool BoolValue { get; private set; }

    /// <summary>Normalized time of the state at which it may leave; null when time does not matter.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Whether a transition from any state may restart the state it is already in.</summary>
    public bool CanTransitionToSelf { get; private set; }

    /// <summary>Needs the trigger; taking the transition consumes it.</summary>
    public AnimatorTransition OnTrigger(string trigger)
    {
        Trigger = trigger;
        return Changed();
    }

    public AnimatorTransition When(string boolName, bool value)
    {
        BoolName = boolName;
        BoolValue = value;
        return Changed();
    }

    /// <summary>Leaves once the state has played to <paramref name="normalizedTime"/> (1 = the end of the clip).</summary>
    public AnimatorTransition AtExitTime(float normalizedTime = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(normalizedTime);
        ExitTime = normalizedTime;
        return Changed();
    }

    public AnimatorTransition AllowTransitionToSelf()
    {
        CanTransitionToSelf = true;
        return Changed();
    }

    private AnimatorTransition Changed()
    {
        _owner.Invalidate();
        return this;
    }
}
