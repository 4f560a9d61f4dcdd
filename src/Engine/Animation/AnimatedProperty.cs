namespace Engine.Animation;

/// <summary>What one curve of a clip drives on its target object.</summary>
public enum AnimatedProperty : byte
{
    PositionX,
    PositionY,

    /// <summary>Local rotation in degrees, counter-clockwise.</summary>
    Rotation,
    ScaleX,
    ScaleY,

    /// <summary>Colour channels of an <see cref="IColorTarget"/> or else the sprite renderer.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>The sprite renderer's enabled flag: on at 0.5 and above.</summary>
    SpriteEnabled,

    /// <summary>The object's active flag: on at 0.5 and above.</summary>
    Active,

    /// <summary>A setter given with the curve.</summary>
    Custom,
}
