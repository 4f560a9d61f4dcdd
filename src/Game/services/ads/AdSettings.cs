namespace Quobel.Plus;

/// <summary>How the desktop stand-in behaves: how long a load takes, how often one fills, how long a video runs.</summary>
public sealed record AdSettings
{
    public double LoadDelay { get; init; } = 1.5;

    /// <summary>The share of loads that fill, 0 to 1.</summary>
    public double FillRate { get; init; } = 1;

    public double RewardedSeconds { get; init; } = 5;

    public static AdSettings Default { get; } = new();

    /// <summary>Nothing ever loads: the desktop without ads.</summary>
    public static AdSettings NoFill { get; } = new() { FillRate = 0 };
}
