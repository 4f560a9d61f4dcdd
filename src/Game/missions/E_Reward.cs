namespace Quobel.Plus;

/// <summary>The state of one day of the daily reward calendar.</summary>
public enum E_Reward
{
    /// <summary>Not claimable now.</summary>
    no_reward = 0,

    /// <summary>Claimable now.</summary>
    has_reward = 1,

    /// <summary>Claimed in the current streak.</summary>
    already_reward = 2,
}
