namespace Engine.Tweening;

public enum LoopType
{
    /// <summary>Runs once, then ends.</summary>
    None,

    /// <summary>Starts over from the beginning after every round.</summary>
    Loop,

    /// <summary>Goes back and forth.</summary>
    PingPong,
}
