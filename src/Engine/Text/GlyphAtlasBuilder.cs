/*
 * Builds a number atlas in three passes over GlyphAtlas.Characters: each character is laid out
 * alone for its advance and offset, each pair is laid out for its kerning, then fill and outline
 * cells are packed into rows and rasterised in one call. The arrays share the character index, so
 * a character left out keeps a NaN advance and zero-width cells, which GlyphAtlas checks for. The
 * order matters: kerning subtracts the single-character measurements, and cell sizes need the
 * advances and padding.
 */
using Engine.Drawing;
using Engine.Text.Fonts;
using Engine.Text.Layout;
using SkiaSharp;

namespace Engine.Text;

/// <summary>
/// Makes a <see cref="GlyphAtlas"/> with the same layouter and rasteriser a plain label uses, so a
/// number drawn from it sits where the plain label's pixels would.
/// </summary>
internal static class GlyphAtlasBuilder
{
    private const int AtlasWidth = 1024;
    private const int Gutter = 1;

    /// <summary>
    /// Returns null when Sensible rejects the key or when no character could be taken from the
    /// primary face.
    /// </summary>
    public static GlyphAtlas? Build(in GlyphAtlasKey key, FontCatalog fonts, TextLayouter layouter, TextRasterizer rasterizer)
    {
        if (!Sensible(key))
            return null;
        string chars = GlyphAtlas.Characters;
        int n = chars.Length;
        var primary = fonts.Primary(key.Bold);
        var layout = new TextLayout();
        var advance = new float[n];
        var glyphs = new ushort[n];
        var offsets = new SKPoint[n];
        int height = 0, padding = 0;
        float baseline = 0;
        for (int i = 0; i < n; i++)
        {
            layouter.Layout(Request(key, chars[i].ToString()), layout);
            // a character another face draws, or that shapes into more than one glyph, stays out
            if (layout.Runs.Count != 1 || layout.Glyphs.Count != 1 || !ReferenceEquals(layout.Runs[0].Face, primary))
            {
                // NaN marks the character as left out: the loops below skip it and
                // GlyphAtlas.Covers rejects text that contains it.
                advance[i] = float.NaN;
                continue;
            }
            var line = layout.Lines[0];
            var glyph = layout.Glyphs[0];
            advance[i] = line.Width;
            glyphs[i] = glyph.Glyph;
            // Later characters overwrite these values, so the last covered one decides padding,
            // height and baseline for the whole atlas.
            padding = (int)layout.Padding.X;
            height = layout.PixelHeight;
            baseline = line.Baseline;
            // Kept relative to the pen, without padding or baseline, so it can be added to the pen
            // position of any cell.
            offsets[i] = new SKPoint(glyph.X - layout.Padding.X, glyph.Y - line.Baseline);
        }
        if (height == 0)
            return null;

        var kerning = new float[n * n];
        for (int a = 0; a < n; a++)
        {
            if (float.IsNaN(advance[a]))
                continue;
            for (int b = 0; b < n; b++)
            {
                if (float.IsNaN(advance[b]))
                    continue;
                layouter.Layout(Request(key, string.Concat(chars[a].ToString(), chars[b].ToString())), layout);
                // A pair that merges, splits or needs two runs keeps a kerning of 0.
                if (layout.Glyphs.Count != 2 || layout.Runs.Count != 1)
                    continue;
                var g = layout.Glyphs;
                // Removing each glyph's own offset leaves the two pen positions, and their shared
                // padding cancels out. Pens at 4 and 13.5 with an advance of 10 give a kerning of
                // -0.5.
                kerning[a * n + b] = g[1].X - offsets[b].X - (g[0].X - offsets[a].X) - advance[a];
            }
        }

        bool outline = key.OutlineWidth > 0;
        int layers = outline ? 2 : 1;
        var fill = new RectI[n * GlyphAtlas.Phases];
        var stroke = new RectI[n * GlyphAtlas.Phases];
        var fillAt = new List<(ushort Glyph, SKPoint At)>();
        var strokeAt = new List<(ushort Glyph, SKPoint At)>();
        int x = 0, y = 0;
        for (int layer = 0; layer < layers; layer++)
        {
            bool isOutline = layer == 1;
            for (int i = 0; i < n; i++)
            {
                if (float.IsNaN(advance[i]) || chars[i] == ' ')
                    continue;
                // The extra pixel leaves room for the phase shift of up to 0.75: an advance of 9.3
                // with padding 3 gives 10 + 6 + 1 = 17.
                int width = (int)MathF.Ceiling(advance[i]) + 2 * padding + 1;
                for (int p = 0; p < GlyphAtlas.Phases; p++)
                {
                    if (x + width > AtlasWidth)
                    {
                        x = 0;
                        y += height + Gutter;
                    }
                    var cell = new RectI(x, y, width, height);
                    (isOutline ? stroke : fill)[i * GlyphAtlas.Phases + p] = cell;
                    // The pen stands the padding plus p quarters of a pixel into the cell.
                    // GlyphAtlas.PlaceLayer relies on this when it picks a phase from the pen's
                    // fraction and puts the cell one padding to the left.
                    var at = new SKPoint(x + padding + (float)p / GlyphAtlas.Phases + offsets[i].X, y + baseline + offsets[i].Y);
                    (isOutline ? strokeAt : fillAt).Add((glyphs[i], at));
                    x += width + Gutter;
                }
            }
        }
        int atlasHeight = y + height;
        var pixels = rasterizer.DrawGlyphs(primary, key.Size, AtlasWidth, atlasHeight, fillAt, strokeAt, key.OutlineWidth,
            GlyphAtlas.Grey(key.FillTone), GlyphAtlas.Grey(key.OutlineTone));
        // coverage only: the colour comes with the tint
        for (int i = 0; i < pixels.Length; i += 4)
            if (pixels[i + 3] != 0)
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
        var texture = new Texture("glyphs:" + key.Size.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture),
            AtlasWidth, atlasHeight, pixels);
        return new GlyphAtlas(key, texture, padding, height, advance, kerning, fill, stroke);
    }

    /// <summary>Sizes a label could have; anything else (nonsense, or too large to be worth an atlas) has none.</summary>
    internal static bool Sensible(in GlyphAtlasKey key) =>
        key.Size is > 0 and <= 512 && key.OutlineWidth is >= 0 and <= 64;

    /// <summary>
    /// The colour does not reach the atlas: only positions are read from the layout, and the tones
    /// go to DrawGlyphs from the key.
    /// </summary>
    private static TextRequest Request(in GlyphAtlasKey key, string text) =>
        new(text, key.Size, Color.White, key.Bold, 0, TextAlign.Left, key.OutlineWidth);
}
