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

    /// <summary>Where the picture starts in <see cref="Texture"/>: not at 0, 0 when it shares an atlas page.</summary>
    public int X { get; init; }
    public int Y { get; init; }

    /// <summary>The texture is an atlas page others share: it is not this picture's to free.</summary>
    public bool InAtlas { get; init; }
}
