using System.Numerics;
using Engine.Drawing;
using Engine.Text.Fonts;
using Engine.Text.Layout;

namespace Engine.Text;

/// <summary>
/// Shapes text with HarfBuzz over the system's fonts (Noto families first) and rasterises it with
/// Skia. Rendered images are kept in a bounded least-recently-used cache keyed by the whole request.
/// </summary>
public sealed class SkiaTextRenderer : ITextRenderer, IDisposable
{
    public const int DefaultCapacity = 256;
    public const long DefaultMaxCachedBytes = 64L * 1024 * 1024;

    private readonly FontCatalog _fonts = new();
    private readonly TextLayouter _layouter;
    private readonly TextLayout _layout = new();
    private readonly TextRasterizer _rasterizer = new();
    private readonly LruCache<TextRequest, TextImage> _images;
    private readonly LruCache<TextRequest, Vector2> _sizes;
    private readonly LruCache<TextRequest, bool> _splits;
    private readonly LruCache<GlyphAtlasKey, GlyphAtlas?> _atlases;
    private readonly HashSet<Script> _reported = [];
    private bool _disposed;

    public SkiaTextRenderer(int capacity = DefaultCapacity, long maxCachedBytes = DefaultMaxCachedBytes)
    {
        _layouter = new TextLayouter(_fonts);
        _layouter.Faces.MissingGlyph = ReportMissing;
        _images = new LruCache<TextRequest, TextImage>(capacity, maxCachedBytes, static image => image.Texture.Pixels.Length);
        _images.Evicted += OnEvicted;
        _sizes = new LruCache<TextRequest, Vector2>(capacity, capacity, static _ => 1);
        _splits = new LruCache<TextRequest, bool>(capacity, capacity, static _ => 1);
        _atlases = new LruCache<GlyphAtlasKey, GlyphAtlas?>(MaxAtlases, MaxAtlases, static _ => 1);
    }

    // a few label styles are on screen at a time; a best-fit label that resizes makes another now and then
    private const int MaxAtlases = 24;

    /// <summary>Where warnings go (a character no font has, once per script); Console.Error when unset.</summary>
    public static Action<string>? Log { get; set; }

    /// <summary>Raised when an image leaves the cache, so a backend can free its GPU copy.</summary>
    public event Action<TextImage>? Evicted;

    public int CachedCount => _images.Count;
    public int Capacity => _images.Capacity;
    public long CachedBytes => _images.Weight;

    public TextImage Render(in TextRequest request)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_images.TryGet(request, out var cached))
            return cached;
        _layouter.Layout(request, _layout);
        var image = Rasterise(request);
        _images.Add(request, image);
        return image;
    }

    public Vector2 Measure(in TextRequest request)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_images.TryGet(request, out var cached))
            return cached.Size;
        if (_sizes.TryGet(request, out var size))
            return size;
        _layouter.Layout(request, _layout);
        size = new Vector2(_layout.PixelWidth, _layout.PixelHeight);
        _sizes.Add(request, size);
        return size;
    }

    public bool SplitsWord(in TextRequest request)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!(request.MaxWidth > 0))
            return false;
        if (_splits.TryGet(request, out var splits))
            return splits;
        _layouter.Layout(request, _layout);
        _splits.Add(request, _layout.SplitsWord);
        return _layout.SplitsWord;
    }

    public GlyphAtlas? Glyphs(in GlyphAtlasKey key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_atlases.TryGet(key, out var atlas))
            return atlas;
        atlas = GlyphAtlasBuilder.Build(key, _fonts, _layouter, _rasterizer);
        _atlases.Add(key, atlas);
        return atlas;
    }

    /// <summary>The family that draws a character standing alone, or null when no installed font has it.</summary>
    public string? FontFamilyFor(int codepoint, string? languageTag = null, bool bold = false)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!System.Text.Rune.IsValid(codepoint))
            return null;
        var hint = _fonts.Hint(languageTag);
        string alone = char.ConvertFromUtf32(codepoint);
        var cjk = FaceAssigner.CjkFor(hint, alone, 0, alone.Length);
        return _fonts.Find(codepoint, Scripts.Of(codepoint), cjk, hint, bold)?.Family;
    }

    /// <summary>Code points of the text that would draw as empty boxes: no installed font has them.</summary>
    public IReadOnlyList<int> MissingGlyphs(string text, string? languageTag = null, bool bold = false)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var missing = new List<int>();
        _layouter.FindMissing(text, languageTag, bold, missing);
        return missing;
    }

    /// <summary>Drops every cached image (each is reported through <see cref="Evicted"/>).</summary>
    public void Clear()
    {
        _images.Clear();
        _sizes.Clear();
        _splits.Clear();
        _atlases.Clear();
    }

    /// <summary>A fresh layout of the request: glyphs, runs and lines, without drawing.</summary>
    internal TextLayout Layout(in TextRequest request)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var layout = new TextLayout();
        _layouter.Layout(request, layout);
        return layout;
    }

    private TextImage Rasterise(in TextRequest request)
    {
        var layout = _layout;
        int lines = layout.Lines.Count;
        if (layout.PixelWidth == 0 || layout.PixelHeight == 0)
            return new TextImage(new Texture("text", 1, 1, new byte[4]), 0, 0, 0, lines, layout.Padding);
        var pixels = _rasterizer.Draw(layout, request);
        var texture = new Texture(TextureName(request.Text), layout.PixelWidth, layout.PixelHeight, pixels);
        return new TextImage(texture, layout.PixelWidth, layout.PixelHeight, layout.ContentWidth, lines, layout.Padding);
    }

    private static string TextureName(string? text)
    {
        const int Longest = 24;
        text ??= "";
        return "text:" + (text.Length <= Longest ? text : text[..Longest]);
    }

    private void OnEvicted(TextImage image) => Evicted?.Invoke(image);

    private void ReportMissing(int codepoint, Script script)
    {
        if (!_reported.Add(script))
            return;
        string message = $"text: no installed font has U+{codepoint:X4} ({script}); it draws as a box";
        if (Log is { } log)
            log(message);
        else
            Console.Error.WriteLine(message);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _images.Clear();
        _sizes.Clear();
        _rasterizer.Dispose();
        _layouter.Dispose();
        _fonts.Dispose();
    }
}
