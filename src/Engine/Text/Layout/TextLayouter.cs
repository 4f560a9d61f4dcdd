/*
 * Turns a text request into glyphs positioned in texture pixels, written to a caller-supplied
 * TextLayout. Each paragraph passes through bidi resolution, face assignment, shaping and line
 * fitting, which hand results on through one shared set of per-character buffers. Lines are first
 * placed relative to their own left edge and baseline, and a final pass moves them once the widest
 * line is known. Because the buffers, shaper and fitter are reused, each paragraph's lines must be
 * placed before the next one is processed, and one instance can't serve overlapping calls.
 */
using System.Runtime.InteropServices;
using Engine.Text.Fonts;

namespace Engine.Text.Layout;

/// <summary>
/// Lays a request out: paragraphs at '\n', bidi levels, faces, shaping, line fitting, then visual
/// order and alignment. Scratch storage is kept between calls.
/// </summary>
internal sealed class TextLayouter : IDisposable
{
    private readonly FontCatalog _fonts;
    private readonly FaceAssigner _faces;
    private readonly RunShaper _shaper = new();
    private readonly LineFitter _fitter = new();
    /// <summary>
    /// Indexed from the paragraph's start, not the text's: character i of the text is at i - start.
    /// </summary>
    private readonly ParagraphBuffers _chars = new();
    private readonly List<RunSlice> _slices = [];

    public TextLayouter(FontCatalog fonts)
    {
        _fonts = fonts;
        _faces = new FaceAssigner(fonts);
    }

    public FaceAssigner Faces => _faces;

    public void Layout(in TextRequest request, TextLayout output)
    {
        output.Clear();
        string text = Normalise(request.Text);
        float size = request.Size;
        output.Text = text;
        // Written as !(size > 0) so that NaN is rejected too. The output then keeps its text but
        // has no lines and a zero pixel size.
        if (text.Length == 0 || !(size > 0) || float.IsInfinity(size))
            return;
        output.Size = size;
        var hint = _fonts.Hint(request.LanguageTag);
        var primary = _fonts.Primary(request.Bold);
        var padding = TextPadding.For(size, request.OutlineWidth);
        output.Padding = padding;
        // Zero means no wrapping to the fitter, so a limit smaller than the padding is held at 1
        // rather than reaching zero: MaxWidth 10 with 6 of padding on each side gives -2, hence 1.
        float maxWidth = request.MaxWidth > 0 ? MathF.Max(1, request.MaxWidth - 2 * padding.X) : 0;

        // Leaves only after a paragraph without a newline, so "a\n" yields two lines, the second
        // one empty.
        for (int start = 0; ;)
        {
            int newline = text.IndexOf('\n', start);
            int end = newline < 0 ? text.Length : newline;
            LayoutParagraph(text, start, end, hint, request.Bold, size, maxWidth, primary, output);
            if (newline < 0)
                break;
            start = newline + 1;
        }
        Arrange(request.Align, padding, output);
    }

    /// <summary>Code points of the text that no installed font can draw.</summary>
    public void FindMissing(string text, string? languageTag, bool bold, List<int> missing)
    {
        text = Normalise(text);
        var hint = _fonts.Hint(languageTag);
        var report = _faces.MissingGlyph;
        // Silenced for this query and restored below, so that asking about a text doesn't report
        // its characters; they go to the list alone, once per occurrence.
        _faces.MissingGlyph = null;
        for (int start = 0; start <= text.Length;)
        {
            int newline = text.IndexOf('\n', start);
            int end = newline < 0 ? text.Length : newline;
            _chars.Prepare(end - start);
            _faces.Assign(text, start, end, hint, bold, _chars.Faces, missing);
            start = end + 1;
        }
        _faces.MissingGlyph = report;
    }

    private void LayoutParagraph(string text, int start, int end, LanguageHint hint, bool bold, float size, float maxWidth,
        FontFace primary, TextLayout output)
    {
        if (start == end)
        {
            // A blank line has no glyphs to measure, so it takes its height from the primary face.
            output.Lines.Add(new LayoutLine(start, start, output.Runs.Count, 0, 0, primary.Ascent * size, primary.Descent * size, 0));
            return;
        }
        // The order matters: shaping splits runs by the levels and faces set before it, and
        // fitting reads the advance sums and cluster starts that shaping leaves in the buffers.
        _chars.Prepare(end - start);
        Bidi.Resolve(text, start, end, hint.IsRightToLeft, _chars.Types, _chars.Levels);
        _faces.Assign(text, start, end, hint, bold, _chars.Faces, null);
        _shaper.Shape(text, start, end, size, hint, _chars);
        _fitter.Fit(text, start, end, maxWidth, _chars);
        output.SplitsWord |= _fitter.CutWord;
        foreach (var (lineStart, lineEnd) in _fitter.Lines)
            PlaceLine(lineStart, lineEnd, primary, size, output);
    }

    private void PlaceLine(int lineStart, int lineEnd, FontFace primary, float size, TextLayout output)
    {
        _slices.Clear();
        var runs = _shaper.Runs;
        var glyphs = _shaper.Glyphs;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            int from = Math.Max(run.Start, lineStart), to = Math.Min(run.End, lineEnd);
            if (from >= to)
                continue;
            // Glyphs are in visual order, so in a right-to-left run clusters fall as g rises. With
            // clusters 5 4 3 2 1 0 and a line holding characters 0 to 2, the slice is the last
            // three glyphs.
            int first = -1, last = -1;
            for (int g = run.GlyphStart; g < run.GlyphStart + run.GlyphCount; g++)
            {
                int cluster = glyphs[g].Cluster;
                if (cluster < from || cluster >= to)
                    continue;
                if (first < 0)
                    first = g;
                last = g;
            }
            if (first >= 0)
                _slices.Add(new RunSlice(r, first, last + 1, run.Level));
        }
        ReorderVisually(CollectionsMarshal.AsSpan(_slices));

        // Starting from the primary face keeps line height steady; a fallback face can only make
        // it taller.
        float x = 0, ascent = primary.Ascent * size, descent = primary.Descent * size;
        int runStart = output.Runs.Count;
        foreach (var slice in _slices)
        {
            var face = runs[slice.Run].Face;
            ascent = MathF.Max(ascent, face.Ascent * size);
            descent = MathF.Max(descent, face.Descent * size);
            int glyphStart = output.Glyphs.Count;
            for (int g = slice.GlyphStart; g < slice.GlyphEnd; g++)
            {
                var shaped = glyphs[g];
                // The offset moves this glyph without moving the pen, and y is negated because
                // shaped offsets point up while texture rows go down.
                output.Glyphs.Add(new PlacedGlyph(shaped.Glyph, x + shaped.OffsetX, -shaped.OffsetY, shaped.Cluster));
                x += shaped.Advance;
            }
            output.Runs.Add(new PlacedRun(face, glyphStart, slice.GlyphEnd - slice.GlyphStart, slice.Level));
        }
        output.Lines.Add(new LayoutLine(lineStart, lineEnd, runStart, output.Runs.Count - runStart, x, ascent, descent, 0));
    }

    // From the highest level down to the lowest odd one, reverse every stretch at that level or above.
    private static void ReorderVisually(Span<RunSlice> slices)
    {
        if (slices.Length < 2)
            return;
        byte highest = 0, lowest = byte.MaxValue;
        foreach (var slice in slices)
        {
            highest = Math.Max(highest, slice.Level);
            lowest = Math.Min(lowest, slice.Level);
        }
        // Rounds an even level up to the next odd one, so purely level 0 text is never reversed.
        // Slices A B C D at levels 0 1 2 0: level 2 reverses C alone, level 1 reverses B C, giving
        // A C B D.
        int lowestOdd = lowest | 1;
        for (int level = highest; level >= lowestOdd; level--)
        {
            for (int i = 0; i < slices.Length;)
            {
                if (slices[i].Level < level)
                {
                    i++;
                    continue;
                }
                int j = i;
                while (j < slices.Length && slices[j].Level >= level)
                    j++;
                slices[i..j].Reverse();
                i = j;
            }
        }
    }

    // Lines stacked from the top, each aligned within the widest; glyphs move to texture pixels.
    private static void Arrange(TextAlign align, System.Numerics.Vector2 padding, TextLayout output)
    {
        // These spans alias the lists' storage, so edits land in place and neither list may grow
        // while they are in use.
        var lines = CollectionsMarshal.AsSpan(output.Lines);
        var glyphs = CollectionsMarshal.AsSpan(output.Glyphs);
        var runs = output.Runs;
        float width = 0;
        foreach (var line in lines)
            width = MathF.Max(width, line.Width);
        float y = padding.Y;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            // Only the baseline is rounded to a whole pixel; y keeps its fraction, so rounding
            // errors don't add up over many lines.
            float baseline = MathF.Round(y + line.Ascent);
            float dx = padding.X + align switch
            {
                TextAlign.Left => 0,
                TextAlign.Right => width - line.Width,
                _ => (width - line.Width) / 2,
            };
            for (int r = line.RunStart; r < line.RunStart + line.RunCount; r++)
            {
                var run = runs[r];
                foreach (ref var glyph in glyphs.Slice(run.GlyphStart, run.GlyphCount))
                    glyph = glyph with { X = glyph.X + dx, Y = glyph.Y + baseline };
            }
            lines[i] = line with { Baseline = baseline };
            y += line.Ascent + line.Descent;
        }
        output.ContentWidth = width;
        output.ContentHeight = y - padding.Y;
        output.PixelWidth = (int)MathF.Ceiling(width + 2 * padding.X);
        output.PixelHeight = (int)MathF.Ceiling(y + padding.Y);
    }

    // Tabs draw as spaces; carriage returns go.
    private static string Normalise(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        if (text.AsSpan().IndexOfAny('\t', '\r') < 0)
            return text;
        // Dropping '\r' shifts later indices, which is why clusters refer to the layout's Text and
        // not to the request's.
        return text.Replace("\r", "").Replace('\t', ' ');
    }

    public void Dispose() => _shaper.Dispose();
}
