using Raylib_cs;

namespace Engine.Raylib;

/// <summary>One texture on the GPU, the version of the pixels it holds, and when it was last drawn.</summary>
internal sealed class GpuTexture(Texture2D texture, int version)
{
    public Texture2D Texture { get; set; } = texture;
    public int Version { get; set; } = version;
    public long LastUsed { get; set; }
}
