using Raylib_cs;

namespace Engine.Raylib;

/// <summary>One texture on the GPU, the version of the pixels it holds, when it was last drawn, and whether it is the only copy.</summary>
internal sealed class GpuTexture(Texture2D texture, int version)
{
    public Texture2D Texture { get; set; } = texture;
    public int Version { get; set; } = version;
    public long LastUsed { get; set; }

    /// <summary>The engine let its pixels go: this copy is the only one, never freed while the window lives.</summary>
    public bool Only { get; set; }
}
