using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// One GPU texture that many small pictures share, placed shelf by shelf, each with a border of its
/// own edge pixels so that filtering at its edges reads what it would read alone.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Size = 2048;

    /// <summary>Border around each picture, in pixels.</summary>
    public const int Border = 2;

    private int _shelfY;
    private int _shelfHeight;
    private int _x;

    public unsafe AtlasPage()
    {
        var blank = GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        Texture = LoadTextureFromImage(blank);
        UnloadImage(blank);
        SetTextureFilter(Texture, TextureFilter.Bilinear);
        SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public Texture2D Texture { get; }

    /// <summary>Room for a picture of <paramref name="width"/> × <paramref name="height"/>; the picture's own top-left corner.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        var w = width + 2 * Border;
        var h = height + 2 * Border;
        if (_x + w > Size)
        {
            _shelfY += _shelfHeight;
            _shelfHeight = 0;
            _x = 0;
        }
        if (_shelfY + h > Size || w > Size)
        {
            x = y = 0;
            return false;
        }
        x = _x + Border;
        y = _shelfY + Border;
        _x += w;
        _shelfHeight = Math.Max(_shelfHeight, h);
        return true;
    }

    /// <summary>Copies RGBA <paramref name="pixels"/> to their place, with the border made of their edges.</summary>
    public unsafe void Put(int x, int y, int width, int height, ReadOnlySpan<byte> pixels, byte[] scratch)
    {
        var w = width + 2 * Border;
        var h = height + 2 * Border;
        var rgba = scratch.AsSpan(0, w * h * 4);
        for (var row = 0; row < h; row++)
        {
            var from = Math.Clamp(row - Border, 0, height - 1) * width * 4;
            var line = rgba.Slice(row * w * 4, w * 4);
            pixels.Slice(from, width * 4).CopyTo(line[(Border * 4)..]);
            for (var b = 0; b < Border; b++)
            {
                line.Slice(Border * 4, 4).CopyTo(line[(b * 4)..]);
                line.Slice((Border + width - 1) * 4, 4).CopyTo(line[((Border + width + b) * 4)..]);
            }
        }
        fixed (byte* p = rgba)
            UpdateTextureRec(Texture, new Rectangle(x - Border, y - Border, w, h), p);
    }

    public void Dispose() => UnloadTexture(Texture);
}
