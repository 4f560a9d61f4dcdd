using Raylib_cs;

namespace Engine.Raylib;

/// <summary>A looping music stream of one clip and the voice using it, if any.</summary>
internal sealed class MusicSlot(Music music)
{
    public Music Music { get; } = music;
    public RaylibVoice? Owner { get; set; }
}
