using Engine.Audio;
using Engine.Core;

/// <summary>Holds other clips; nothing plays them.</summary>
public sealed class OtherSound : Behaviour
{
    public enum Type
    {
        CoinCollected = 0,
    }

    public AudioClip?[] audioClips = Array.Empty<AudioClip?>();
}
