using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Engine.Drawing.Texture;

namespace Engine.Raylib;

/// <summary>
/// GPU copies of the engine's textures, by id: uploaded on first use, refreshed when the texture's
/// version changes, and freed after a while unused (the pixels stay in memory, so a later use
/// uploads again). A texture marked GPU-only gives up its pixels once uploaded: under a software
/// GL the copy is in this process's memory too, and keeping both doubles what pictures cost.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const long UnusedFrames = 600;

    private readonly Dictionary<int, GpuTexture> _byId = new(256);
    private readonly List<int> _stale = new(32);
    private long _frame;

    public int Count => _byId.Count;

    public Texture2D Get(EngineTexture texture)
    {
        if (!_byId.TryGetValue(texture.Id, out var gpu))
        {
            gpu = new GpuTexture(Upload(texture), texture.Version);
            _byId.Add(texture.Id, gpu);
            if (texture.GpuOnly)
            {
                texture.ReleasePixels();
                gpu.Only = true;
            }
        }
        else if (gpu.Version != texture.Version)
        {
            Refresh(gpu, texture);
        }
        gpu.LastUsed = _frame;
        return gpu.Texture;
    }

    /// <summary>Called once a frame; now and then frees what has not been drawn for a while.</summary>
    public void EndFrame()
    {
        if (++_frame % UnusedFrames != 0)
            return;
        foreach (var (id, gpu) in _byId)
            if (!gpu.Only && _frame - gpu.LastUsed > UnusedFrames)
                _stale.Add(id);
        foreach (var id in _stale)
        {
            UnloadTexture(_byId[id].Texture);
            _byId.Remove(id);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in _byId.Values)
            UnloadTexture(gpu.Texture);
        _byId.Clear();
    }

    private static unsafe Texture2D Upload(EngineTexture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // copies to the GPU; the managed pixels stay ours
            var gpu = LoadTextureFromImage(image);
            SetTextureFilter(gpu, TextureFilter.Bilinear);
            SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    private static unsafe void Refresh(GpuTexture gpu, EngineTexture texture)
    {
        if (gpu.Texture.Width == texture.Width && gpu.Texture.Height == texture.Height)
        {
            fixed (byte* pixels = texture.Pixels)
                UpdateTexture(gpu.Texture, pixels);
        }
        else
        {
            UnloadTexture(gpu.Texture);
            gpu.Texture = Upload(texture);
        }
        gpu.Version = texture.Version;
    }
}
