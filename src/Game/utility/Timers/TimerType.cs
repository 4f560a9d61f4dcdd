namespace ZentrikEngine;

/// <summary>What a timer's label shows: the remaining time, or how far it is in percent.</summary>
public enum TimerType
{
    Timer = 0,
    ProgressBar = 1,
}
