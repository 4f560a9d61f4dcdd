namespace Engine.Drawing;

/// <summary>
/// Pixels in memory, RGBA 8-bit with straight alpha, rows top to bottom. A backend uploads a texture
/// once and again only when <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    private static int s_nextId;

    private readonly object _gate = new();
    private byte[]? _pixels;
    private Func<byte[]>? _source;

    public Texture(string name, int width, int height, byte[] rgba)
        : this(name, width, height)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"expected {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));
        _pixels = rgba;
    }

    /// <summary>A texture whose pixels are made by <paramref name="source"/> when first read.</summary>
    public Texture(string name, int width, int height, Func<byte[]> source)
        : this(name, width, height)
    {
        _source = source;
    }

    private Texture(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        Id = Interlocked.Increment(ref s_nextId);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels, made now if they were left to a source; empty once a backend let them go.</summary>
    public byte[] Pixels
    {
        get
        {
            lock (_gate)
            {
                if (_pixels != null)
                    return _pixels;
                var made = _source!();
                if (made.Length != Width * Height * 4)
                    throw new InvalidOperationException($"texture {Name}: expected {Width * Height * 4} bytes, got {made.Length}");
                _source = null;
                return _pixels = made;
            }
        }
    }

    /// <summary>Unique per texture for the life of the process; backends key their GPU copies by it.</summary>
    public int Id { get; }

    public int Version { get; private set; }

    /// <summary>Set by the backend that owns a GPU copy, so it can free it when the texture goes.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>
    /// Set when nothing reads the pixels again once a backend holds its own copy, so it may let them go
    /// (<see cref="ReleasePixels"/>) and keep its copy for good.
    /// </summary>
    public bool GpuOnly { get; set; }

    /// <summary>Set by a tool that reads every texture's pixels later (a frame written to a file): then none lets them go.</summary>
    public static bool KeepAllPixels { get; set; }

    /// <summary>False once a backend let the pixels go.</summary>
    public bool HasPixels
    {
        get
        {
            lock (_gate)
                return _pixels is { Length: > 0 } || _source != null;
        }
    }

    /// <summary>Drops the pixels of a <see cref="GpuOnly"/> texture once the backend has copied them.</summary>
    public void ReleasePixels()
    {
        if (!GpuOnly)
            throw new InvalidOperationException($"texture {Name} may still be read");
        if (KeepAllPixels)
            return;
        lock (_gate)
        {
            _pixels = [];
            _source = null;
        }
    }

    /// <summary>
    /// Lets the pixels of a <see cref="GpuOnly"/> texture go until they are next read, when
    /// <paramref name="source"/> makes them again; nothing happens once a backend let them go.
    /// </summary>
    public void Park(Func<byte[]> source)
    {
        if (!GpuOnly)
            throw new InvalidOperationException($"texture {Name} may still be read");
        lock (_gate)
        {
            if (_pixels is not { Length: > 0 })
                return;
            _pixels = null;
            _source = source;
        }
    }

    public void Replace(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4)
            throw new ArgumentException("size differs", nameof(rgba));
        lock (_gate)
        {
            _pixels = rgba;
            _source = null;
        }
        Version++;
    }
}
