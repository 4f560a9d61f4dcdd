using Engine.Timing;

namespace ZentrikEngine.Interpolations;

/// <summary>An animation as the engine object steps it, whatever its value type.</summary>
internal interface IInterpolationRun
{
    /// <summary>Changes with every start and reset, so a run left over from before is known as stale.</summary>
    int RunVersion { get; }

    void Begin(GameTime time);

    /// <summary>One frame of the run; false once it has ended.</summary>
    bool Step(GameTime time);
}
