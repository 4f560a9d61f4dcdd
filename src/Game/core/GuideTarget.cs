namespace Quobel.Strivo;

/// <summary>What a tutorial pointer points at.</summary>
public enum GuideTarget
{
    /// <summary>A tap on a fixed spot (the buy button).</summary>
    Fixed,

    /// <summary>A drag from a runner onto another of the same level.</summary>
    MergePair,

    /// <summary>A drag from a runner onto the track's start pad.</summary>
    ToTrack,

    /// <summary>A tap on a runner that is out running.</summary>
    RunningRunner,
}
