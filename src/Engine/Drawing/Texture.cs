namespace Engine.Drawing;

/// <summary>
/// Pixels in memory, RGBA 8-bit with straight alpha, rows top to bottom. A backend uploads a texture
/// once and again only when <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    private static int s_nextId;

    public Texture(string name, int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
        Id = Interlocked.Increment(ref s_nextId);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; private set; }

    /// <summary>Unique per texture for the life of the process; backends key their GPU copies by it.</summary>
    public int Id { get; }

    public int Version { get; private set; }

    /// <summary>Set by the backend that owns a GPU copy, so it can free it when the texture goes.</summary>
    public object? BackendHandle { get; set; }

    public void Replace(byte[] rgba)
    {
        if (rgba.Length != Pixels.Length)
            throw new ArgumentException("size differs", nameof(rgba));
        Pixels = rgba;
        Version++;
    }
}
