/*
 * Turns laid-out glyphs into tightly packed, straight-alpha RGBA bytes, four per pixel. Draw
 * gathers a layout's runs into one text blob, strokes and fills it on a premultiplied Skia bitmap
 * and hands the rows to Unpremultiply; DrawGlyphs does the same for loose glyphs of one face on a
 * bitmap of its own. The paints, the blob builder and the scratch bitmap are kept between calls
 * and changed by them, so two calls on one instance must not overlap.
 */
using Engine.Drawing;
using Engine.Text.Layout;
using SkiaSharp;

namespace Engine.Text;

/// <summary>
/// Draws a layout into a scratch bitmap (outline stroke first, then fill) and copies it out with
/// straight alpha, as the texture format wants.
/// </summary>
internal sealed class TextRasterizer : IDisposable
{
    // Scratch bitmaps larger than this are made for one draw and freed.
    private const int MaxScratchPixels = 2048 * 2048;

    private readonly SKPaint _fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKTextBlobBuilder _builder = new();
    private SKBitmap? _scratch;
    private SKCanvas? _canvas;

    public unsafe byte[] Draw(TextLayout layout, in TextRequest request)
    {
        int width = layout.PixelWidth, height = layout.PixelHeight;
        var pixels = new byte[width * height * 4];
        using var blob = BuildBlob(layout);
        if (blob is null)
            return pixels;

        // The size the scratch would grow to, not the size of this text: with a 3000x40 scratch, a
        // 100x2000 text would need 3000x2000, which is over the limit, so it gets its own bitmap.
        // The cast to long keeps the product from overflowing.
        long scratchPixels = (long)Math.Max(width, _scratch?.Width ?? 0) * Math.Max(height, _scratch?.Height ?? 0);
        bool oneOff = scratchPixels > MaxScratchPixels;
        var bitmap = oneOff ? new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul) : Scratch(width, height);
        var canvas = oneOff ? new SKCanvas(bitmap) : _canvas!;
        try
        {
            // The scratch still holds the previous text, so the part in use is cleared first. The
            // clip set below must be undone by Restore, since clips intersect and a leftover one
            // would cut off a later, larger text.
            bitmap.Erase(SKColors.Transparent, new SKRectI(0, 0, width, height));
            canvas.Save();
            canvas.ClipRect(new SKRect(0, 0, width, height));
            if (request.OutlineWidth > 0)
            {
                _stroke.Color = ToSkia(request.ResolvedOutlineColor);
                // A stroke is centred on the contour, so an outline of 3 needs a width of 6; the
                // inner half lies under the fill drawn next.
                _stroke.StrokeWidth = request.OutlineWidth * 2;
                canvas.DrawText(blob, 0, 0, _stroke);
            }
            _fill.Color = ToSkia(request.Color);
            canvas.DrawText(blob, 0, 0, _fill);
            canvas.Restore();

            // RowBytes belongs to the bitmap, which may be wider than the text: a 256 pixel
            // scratch has rows of 1024 bytes, of which a 100 pixel text uses 400.
            var premultiplied = new ReadOnlySpan<byte>((void*)bitmap.GetPixels(), bitmap.RowBytes * height);
            Unpremultiply.Copy(premultiplied, bitmap.RowBytes, pixels, width, height);
        }
        finally
        {
            if (oneOff)
            {
                canvas.Dispose();
                bitmap.Dispose();
            }
        }
        return pixels;
    }

    /// <summary>Single glyphs of one face at given pen positions, in greys: outlines stroked, fills filled.</summary>
    public unsafe byte[] DrawGlyphs(Fonts.FontFace face, float size, int width, int height,
        List<(ushort Glyph, SKPoint At)> fills, List<(ushort Glyph, SKPoint At)> outlines, float outlineWidth, byte fillGrey, byte outlineGrey)
    {
        var pixels = new byte[width * height * 4];
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        bitmap.Erase(SKColors.Transparent);
        var font = face.Drawing;
        // Set before the run is allocated, because the run takes the font as it is at that moment.
        font.Size = size;
        // The outlines all go down before the fills, so no stroke covers a neighbouring glyph's
        // fill.
        if (outlines.Count > 0 && outlineWidth > 0)
        {
            using var blob = Glyphs(font, outlines);
            _stroke.Color = new SKColor(outlineGrey, outlineGrey, outlineGrey);
            _stroke.StrokeWidth = outlineWidth * 2;
            canvas.DrawText(blob, 0, 0, _stroke);
        }
        if (fills.Count > 0)
        {
            using var blob = Glyphs(font, fills);
            _fill.Color = new SKColor(fillGrey, fillGrey, fillGrey);
            canvas.DrawText(blob, 0, 0, _fill);
        }
        canvas.Flush();
        var premultiplied = new ReadOnlySpan<byte>((void*)bitmap.GetPixels(), bitmap.RowBytes * height);
        Unpremultiply.Copy(premultiplied, bitmap.RowBytes, pixels, width, height);
        return pixels;
    }

    /// <summary>
    /// The list must not be empty, as Build returns null when no run was added; both calls check
    /// the count first.
    /// </summary>
    private SKTextBlob Glyphs(SKFont font, List<(ushort Glyph, SKPoint At)> placed)
    {
        var buffer = _builder.AllocatePositionedRun(font, placed.Count);
        var ids = buffer.Glyphs;
        var positions = buffer.Positions;
        for (int k = 0; k < placed.Count; k++)
        {
            ids[k] = placed[k].Glyph;
            positions[k] = placed[k].At;
        }
        return _builder.Build()!;
    }

    private SKTextBlob? BuildBlob(TextLayout layout)
    {
        var glyphs = layout.Glyphs;
        bool any = false;
        foreach (var run in layout.Runs)
        {
            if (run.GlyphCount == 0)
                continue;
            var font = run.Face.Drawing;
            font.Size = layout.Size;
            // The buffer points into the builder's memory and must be filled before the next run
            // is allocated.
            var buffer = _builder.AllocatePositionedRun(font, run.GlyphCount);
            var ids = buffer.Glyphs;
            var positions = buffer.Positions;
            for (int k = 0; k < run.GlyphCount; k++)
            {
                var glyph = glyphs[run.GlyphStart + k];
                ids[k] = glyph.Glyph;
                positions[k] = new SKPoint(glyph.X, glyph.Y);
            }
            any = true;
        }
        var blob = _builder.Build();
        if (any)
            return blob;
        blob?.Dispose();
        return null;
    }

    /// <summary>
    /// Grows per dimension and never shrinks: a 256x64 scratch asked for 100x200 becomes 256x200.
    /// The canvas draws into the bitmap, so both are replaced together.
    /// </summary>
    private SKBitmap Scratch(int width, int height)
    {
        if (_scratch is null || _scratch.Width < width || _scratch.Height < height)
        {
            int w = Math.Max(width, _scratch?.Width ?? 256), h = Math.Max(height, _scratch?.Height ?? 64);
            _canvas?.Dispose();
            _scratch?.Dispose();
            _scratch = new SKBitmap(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
            _canvas = new SKCanvas(_scratch);
        }
        return _scratch;
    }

    private static SKColor ToSkia(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>
    /// Channels outside 0 to 1 are clamped: 1.2 gives 306, stored as 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    public void Dispose()
    {
        _canvas?.Dispose();
        _scratch?.Dispose();
        _builder.Dispose();
        _fill.Dispose();
        _stroke.Dispose();
    }
}
