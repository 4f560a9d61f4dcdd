namespace Engine.Animation;

/// <summary>How a curve moves from one key to the next.</summary>
public enum KeyEase : byte
{
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Step,

    /// <summary>Fast start, soft landing (sine).</summary>
    EaseOut,

    /// <summary>Soft start, fast end (sine).</summary>
    EaseIn,

    /// <summary>Soft at both ends (sine).</summary>
    EaseInOut,
}
