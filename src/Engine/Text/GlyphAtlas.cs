using Engine.Drawing;

namespace Engine.Text;

/// <summary>
/// What an atlas is made for: the pixel size, weight and outline of one label style, and the tones
/// (see <see cref="GlyphAtlas.Tone"/>) of its fill and outline colours.
/// </summary>
public readonly record struct GlyphAtlasKey(float Size, bool Bold, float OutlineWidth, byte FillTone = 7, byte OutlineTone = 0);

/// <summary>
/// The glyphs numbers are written with, rasterised once for one size, weight, outline and tone, as
/// coverage only, so any colour of the tone is a tint. A line of these characters is laid out here from advances and pair
/// kerning, as the shaper would, and drawn as one quad per glyph and layer: no rasterising, no
/// upload and no allocation per new value.
/// </summary>
public sealed class GlyphAtlas
{
    /// <summary>
    /// Digits, separators and signs, the abbreviation letters (K, M, B; E from a float's exponent),
    /// "x" for multipliers and "s" for seconds.
    /// </summary>
    public const string Characters = "0123456789.,:+-/%xsKMBE";

    /// <summary>Horizontal positions a glyph is rasterised at within a pixel, as the rasteriser quantises them.</summary>
    public const int Phases = 4;

    private static readonly sbyte[] s_index = BuildIndex();

    private readonly float[] _advance;
    private readonly float[] _kerning;
    private readonly RectI[] _fill;
    private readonly RectI[] _outline;

    internal GlyphAtlas(GlyphAtlasKey key, Texture texture, int padding, int height, float[] advance, float[] kerning,
        RectI[] fill, RectI[] outline)
    {
        Key = key;
        Texture = texture;
        PaddingX = padding;
        Height = height;
        _advance = advance;
        _kerning = kerning;
        _fill = fill;
        _outline = outline;
    }

    public GlyphAtlasKey Key { get; }

    public Texture Texture { get; }

    /// <summary>The margin a plain label keeps left and right of its text, in whole pixels.</summary>
    public int PaddingX { get; }

    /// <summary>A line's block height in pixels, padding included: what a plain label's texture is.</summary>
    public int Height { get; }

    /// <summary>Whether the atlas has outline cells.</summary>
    public bool HasOutline => Key.OutlineWidth > 0;

    /// <summary>Whether every character is in the atlas; an empty text is not.</summary>
    public bool Covers(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
            return false;
        foreach (var c in text)
            if (Index(c) < 0 || float.IsNaN(_advance[Index(c)]))
                return false;
        return true;
    }

    /// <summary>The pen advance of a covered line, in pixels, without padding.</summary>
    public float ContentWidth(ReadOnlySpan<char> text)
    {
        float x = 0;
        int previous = -1;
        foreach (var c in text)
        {
            int i = Index(c);
            if (previous >= 0)
                x += _kerning[previous * Characters.Length + i];
            x += _advance[i];
            previous = i;
        }
        return x;
    }

    /// <summary>The block size of a covered line in pixels, as a plain label's texture.</summary>
    public int BlockWidth(ReadOnlySpan<char> text) => (int)MathF.Ceiling(ContentWidth(text) + 2 * PaddingX);

    /// <summary>
    /// Calls <paramref name="place"/> for each glyph's cell: the cell's source region and where its
    /// left edge lies in the block, in whole pixels. Outlines first when there are any, so no
    /// outline covers a neighbour's fill.
    /// </summary>
    public void Place<TSink>(ReadOnlySpan<char> text, ref TSink sink)
        where TSink : struct, IGlyphSink
    {
        if (HasOutline)
            PlaceLayer(text, _outline, true, ref sink);
        PlaceLayer(text, _fill, false, ref sink);
    }

    private void PlaceLayer<TSink>(ReadOnlySpan<char> text, RectI[] cells, bool outline, ref TSink sink)
        where TSink : struct, IGlyphSink
    {
        float x = PaddingX;
        int previous = -1;
        foreach (var c in text)
        {
            int i = Index(c);
            if (previous >= 0)
                x += _kerning[previous * Characters.Length + i];
            // as the rasteriser rounds a subpixel position: a whole pixel and a quarter
            float at = x + 0.5f / Phases;
            int whole = (int)MathF.Floor(at);
            int phase = Math.Clamp((int)((at - whole) * Phases), 0, Phases - 1);
            var cell = cells[i * Phases + phase];
            if (cell.Width > 0)
                sink.Glyph(cell, whole - PaddingX, outline);
            x += _advance[i];
            previous = i;
        }
    }

    /// <summary>
    /// A colour's luminance in eight steps. The rasteriser sharpens or softens glyph edges by the
    /// luminance of the paint, in as many steps: glyphs drawn in a grey of the same step have the
    /// edges the colour would have, and any colour of that step is then a tint of them.
    /// </summary>
    public static byte Tone(Color color)
    {
        static int Channel(float v)
        {
            int top = Math.Clamp((int)MathF.Round(v * 255f), 0, 255) >> 5;
            return (top << 5) | (top << 2) | (top >> 1);
        }
        int luminance = (Channel(color.R) * 54 + Channel(color.G) * 183 + Channel(color.B) * 19) >> 8;
        return (byte)(luminance >> 5);
    }

    /// <summary>The grey of a tone, as the rasteriser quantises it.</summary>
    internal static byte Grey(byte tone)
    {
        int top = Math.Min((int)tone, 7);
        return (byte)((top << 5) | (top << 2) | (top >> 1));
    }

    internal static int Index(char c) => c < s_index.Length ? s_index[c] : -1;

    private static sbyte[] BuildIndex()
    {
        var index = new sbyte[128];
        Array.Fill(index, (sbyte)-1);
        for (int i = 0; i < Characters.Length; i++)
            index[Characters[i]] = (sbyte)i;
        return index;
    }
}

/// <summary>Receives an atlas's glyph cells one by one.</summary>
public interface IGlyphSink
{
    /// <param name="cell">The cell in the atlas texture: as tall as the block, its top at the block's top.</param>
    /// <param name="left">The cell's left edge from the block's left edge, in pixels.</param>
    /// <param name="outline">True for an outline cell, false for a fill cell.</param>
    void Glyph(RectI cell, int left, bool outline);
}
