using Raylib_cs;

namespace Engine.Raylib;

/// <summary>A sound (or an alias sharing its samples) and the voice using it, if any.</summary>
internal sealed class SoundSlot(Sound sound, bool isAlias = false)
{
    public Sound Sound { get; } = sound;
    public bool IsAlias { get; } = isAlias;
    public RaylibVoice? Owner { get; set; }
}
