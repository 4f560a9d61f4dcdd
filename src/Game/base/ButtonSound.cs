using Engine.Audio;
using Engine.Core;

/// <summary>Holds button clips; nothing plays them.</summary>
public sealed class ButtonSound : Behaviour
{
    public enum Type
    {
        Def = 0,
        Gratz = 1,
    }

    public AudioClip?[] audioClips = Array.Empty<AudioClip?>();
}
