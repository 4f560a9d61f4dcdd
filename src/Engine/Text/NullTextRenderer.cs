/*
 * Estimates text sizes from fixed character widths and returns images that share one blank
 * texture. Render and Measure both rely on Estimate, which walks the code points, gathers letters
 * into a pending word and has Place commit that word to the current line or wrap it. Estimate
 * reads only the request and the constants, with no fonts, shaping or bidi. Images and atlases are
 * kept in separate caches.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Text.Fonts;
using Engine.Text.Layout;

namespace Engine.Text;

/// <summary>
/// Sizes text by a fixed estimate per character and draws nothing (a 1x1 texture), for fast headless
/// runs. Deterministic: the same request always measures the same.
/// </summary>
public sealed class NullTextRenderer : ITextRenderer
{
    // Ems per character: Latin-like letters, spaces, full-width CJK; line height as Noto Sans.
    private const float LetterWidth = 0.56f;
    private const float BoldLetterWidth = 0.6f;
    private const float SpaceWidth = 0.26f;
    private const float WideWidth = 1f;
    private const float LineHeight = 1.362f;

    private readonly Texture _blank = new("text:none", 1, 1, new byte[4]);
    private readonly LruCache<TextRequest, TextImage> _images;
    /// <summary>
    /// Every entry weighs 1, so both limits amount to 16 atlases.
    /// </summary>
    private readonly LruCache<GlyphAtlasKey, GlyphAtlas?> _atlases = new(16, 16, static _ => 1);

    public NullTextRenderer(int capacity = SkiaTextRenderer.DefaultCapacity)
    {
        _images = new LruCache<TextRequest, TextImage>(capacity, capacity, static _ => 1);
    }

    public int CachedCount => _images.Count;

    public TextImage Render(in TextRequest request)
    {
        if (_images.TryGet(request, out var cached))
            return cached;
        var (size, lines, widest) = Estimate(request);
        var image = new TextImage(_blank, (int)size.X, (int)size.Y, widest, lines, Padding(request));
        _images.Add(request, image);
        return image;
    }

    /// <summary>
    /// A hit also marks the image as recently used; a miss computes the estimate without storing
    /// it.
    /// </summary>
    public Vector2 Measure(in TextRequest request) =>
        _images.TryGet(request, out var cached) ? cached.Size : Estimate(request).Size;

    /// <summary>Glyphs that measure as <see cref="Measure"/> does: every character one letter wide, no kerning.</summary>
    public GlyphAtlas? Glyphs(in GlyphAtlasKey key)
    {
        if (_atlases.TryGet(key, out var atlas))
            return atlas;
        // For a key that is refused, atlas is still null from the failed lookup, and that null is
        // cached too, so the next request for it ends at the lookup.
        if (GlyphAtlasBuilder.Sensible(key))
        {
            int n = GlyphAtlas.Characters.Length;
            float em = key.Size;
            var padding = TextPadding.For(em, key.OutlineWidth);
            int height = (int)MathF.Ceiling(LineHeight * em + 2 * padding.Y);
            var advance = new float[n];
            Array.Fill(advance, (key.Bold ? BoldLetterWidth : LetterWidth) * em);
            var cells = new RectI[n * GlyphAtlas.Phases];
            // Advances are all equal, so the first one sizes every cell.
            Array.Fill(cells, new RectI(0, 0, (int)MathF.Ceiling(advance[0] + 2 * padding.X), height));
            atlas = new GlyphAtlas(key, _blank, (int)padding.X, height, advance, new float[n * n], cells, cells);
        }
        _atlases.Add(key, atlas);
        return atlas;
    }

    private static Vector2 Padding(in TextRequest request) => TextPadding.For(request.Size, request.OutlineWidth);

    private static (Vector2 Size, int Lines, float Widest) Estimate(in TextRequest request)
    {
        string text = request.Text ?? "";
        float em = request.Size;
        if (text.Length == 0 || !(em > 0) || float.IsInfinity(em))
            return (Vector2.Zero, 0, 0);
        var padding = TextPadding.For(em, request.OutlineWidth);
        // Infinity makes the comparison in Place fail for any finite width, so without a limit
        // only '\n' starts a new line.
        float maxWidth = request.MaxWidth > 0 ? MathF.Max(1, request.MaxWidth - 2 * padding.X) : float.PositiveInfinity;
        float letter = (request.Bold ? BoldLetterWidth : LetterWidth) * em;

        int lines = 1;
        // line is the width already placed, word the part not yet placed, and spaces the gap
        // between them, counted only once another word follows.
        float widest = 0, line = 0, word = 0, spaces = 0;
        for (int i = 0; i < text.Length;)
        {
            int cp = TextChars.At(text, i, out int length);
            i += length;
            if (cp == '\n')
            {
                // Placing the last word may itself finish a line, so both that line and the one
                // the newline ends are compared with widest. Spaces before the newline are
                // dropped.
                widest = MathF.Max(widest, Place(ref line, ref word, ref spaces, maxWidth, ref lines));
                widest = MathF.Max(widest, line);
                line = spaces = 0;
                lines++;
                continue;
            }
            if (TextChars.IsSpace(cp))
            {
                widest = MathF.Max(widest, Place(ref line, ref word, ref spaces, maxWidth, ref lines));
                spaces += SpaceWidth * em;
                continue;
            }
            if (TextChars.IsMark(cp) || TextChars.IsDefaultIgnorable(cp) || cp == '\r')
                continue;
            bool wide = Scripts.Of(cp) is Script.Han or Script.Kana or Script.Hangul or Script.CjkCommon or Script.Bopomofo;
            word += wide ? WideWidth * em : letter;
            // A wide character is placed at once, which allows a break after it without a space.
            // Letters directly before it are still in word and move with it.
            if (wide)
                widest = MathF.Max(widest, Place(ref line, ref word, ref spaces, maxWidth, ref lines));
        }
        widest = MathF.Max(widest, Place(ref line, ref word, ref spaces, maxWidth, ref lines));
        widest = MathF.Max(widest, line);
        var size = new Vector2(
            MathF.Ceiling(widest + 2 * padding.X),
            MathF.Ceiling(lines * LineHeight * em + 2 * padding.Y));
        // The size is rounded up and includes padding; widest is the bare text width, unrounded.
        return (size, lines, widest);
    }

    // Puts the pending word on the line, or on a new line when it does not fit; returns a finished line's width.
    private static float Place(ref float line, ref float word, ref float spaces, float maxWidth, ref int lines)
    {
        float finished = 0;
        if (word > 0)
        {
            // At size 10, "ab cd" has words of 11.2 and a space of 2.6; with 20 available, 11.2 +
            // 2.6 + 11.2 = 25 does not fit, so 11.2 is returned and "cd" starts line two. A word
            // too wide for an empty line is kept whole and overflows.
            if (line > 0 && line + spaces + word > maxWidth)
            {
                finished = line;
                lines++;
                line = word;
            }
            else
                line += (line > 0 ? spaces : 0) + word;
            spaces = 0;
        }
        word = 0;
        return finished;
    }
}
