using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Engine.Drawing.Texture;

namespace Engine.Raylib;

/// <summary>
/// GPU copies of the engine's textures, by id: uploaded on first use, refreshed when the texture's
/// version changes, and freed after a while unused (the pixels stay in memory, so a later use
/// uploads again). A texture marked GPU-only gives up its pixels once uploaded: under a software
/// GL the copy is in this process's memory too, and keeping both doubles what pictures cost. Small
/// GPU-only pictures share atlas pages, so a frame of them draws without switching textures.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const long UnusedFrames = 600;

    /// <summary>The largest side a picture may have to go on an atlas page.</summary>
    private const int AtlasLargest = 512;

    private readonly Dictionary<int, GpuTexture> _byId = new(256);
    private readonly List<AtlasPage> _pages = new(4);
    private byte[] _scratch = [];
    private readonly List<int> _stale = new(32);
    private long _frame;

    public int Count => _byId.Count;

    /// <summary>Atlas pages made so far.</summary>
    public int PageCount => _pages.Count;

    /// <summary>The GPU copy of <paramref name="texture"/>: its texture and where the picture starts in it.</summary>
    public GpuTexture Get(EngineTexture texture)
    {
        if (!_byId.TryGetValue(texture.Id, out var gpu))
        {
            gpu = texture.GpuOnly && texture.Width <= AtlasLargest && texture.Height <= AtlasLargest
                ? Place(texture)
                : new GpuTexture(Upload(texture), texture.Version);
            _byId.Add(texture.Id, gpu);
            if (texture.GpuOnly)
            {
                texture.ReleasePixels();
                gpu.Only = true;
            }
        }
        else if (gpu.Version != texture.Version)
        {
            if (gpu.InAtlas)
                // its place on the page is left behind: a picture that changes is rare
                _byId[texture.Id] = gpu = Place(texture);
            else
                Refresh(gpu, texture);
        }
        gpu.LastUsed = _frame;
        return gpu;
    }

    /// <summary>Called once a frame; now and then frees what has not been drawn for a while.</summary>
    public void EndFrame()
    {
        if (++_frame % UnusedFrames != 0)
            return;
        foreach (var (id, gpu) in _byId)
            if (!gpu.Only && !gpu.InAtlas && _frame - gpu.LastUsed > UnusedFrames)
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
            if (!gpu.InAtlas)
                UnloadTexture(gpu.Texture);
        _byId.Clear();
        foreach (var page in _pages)
            page.Dispose();
        _pages.Clear();
    }

    private GpuTexture Place(EngineTexture texture)
    {
        int x = 0, y = 0;
        AtlasPage? page = null;
        // the newest page first: older ones are full but for crumbs
        for (var i = _pages.Count - 1; i >= 0 && page == null; i--)
            if (_pages[i].TryPlace(texture.Width, texture.Height, out x, out y))
                page = _pages[i];
        if (page == null)
        {
            page = new AtlasPage();
            _pages.Add(page);
            page.TryPlace(texture.Width, texture.Height, out x, out y);
        }
        var need = (texture.Width + 2 * AtlasPage.Border) * (texture.Height + 2 * AtlasPage.Border) * 4;
        if (_scratch.Length < need)
            _scratch = new byte[need];
        page.Put(x, y, texture.Width, texture.Height, texture.Pixels, _scratch);
        return new GpuTexture(page.Texture, texture.Version) { X = x, Y = y, InAtlas = true };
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
