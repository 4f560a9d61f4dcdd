namespace Strivo.Showcase;

/// <summary>What the showcase needs from the command line.</summary>
public sealed record ShowcaseSettings(string DataDir, string? Language);
