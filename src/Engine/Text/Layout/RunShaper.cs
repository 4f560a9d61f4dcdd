/*
 * Cuts a paragraph wherever the level or face changes, shapes each piece, and appends all glyphs
 * to one list that the runs index by range. Shape needs Levels and Faces filled, and Advance and
 * ClusterStart cleared, because ShapeRun adds into them. Runs and Glyphs hold only the latest
 * paragraph, so they must be read before the next call.
 */
using Engine.Text.Fonts;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Engine.Text.Layout;

/// <summary>
/// Cuts a paragraph into runs of one face and one level and shapes each with HarfBuzz, right to left
/// for odd levels. The whole paragraph is the shaping context, so joining survives a change of face.
/// </summary>
internal sealed class RunShaper : IDisposable
{
    private readonly Buffer _buffer = new();

    public List<ShapedRun> Runs { get; } = [];
    public List<ShapedGlyph> Glyphs { get; } = [];

    public void Shape(string text, int start, int end, float size, LanguageHint hint, ParagraphBuffers chars)
    {
        Runs.Clear();
        Glyphs.Clear();
        int runStart = start;
        // Goes up to end itself so that the last run is shaped; there i < end fails first and the
        // arrays are not read.
        for (int i = start + 1; i <= end; i++)
        {
            int r = i - start, s = runStart - start;
            if (i < end && chars.Levels[r] == chars.Levels[s] && ReferenceEquals(chars.Faces[r], chars.Faces[s]))
                continue;
            ShapeRun(text, start, runStart, i, size, hint, chars);
            runStart = i;
        }
        var prefix = chars.Prefix;
        // The width of characters [a, b) becomes prefix[b] - prefix[a]: advances 5, 0, 7 give 0,
        // 5, 5, 12.
        prefix[0] = 0;
        for (int k = 0; k < end - start; k++)
            prefix[k + 1] = prefix[k] + chars.Advance[k];
    }

    private void ShapeRun(string text, int paragraphStart, int start, int end, float size, LanguageHint hint, ParagraphBuffers chars)
    {
        var face = chars.Faces[start - paragraphStart]!;
        byte level = chars.Levels[start - paragraphStart];
        _buffer.ClearContents();
        _buffer.Direction = (level & 1) == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        if (hint.ShapingLanguage is { } language)
            _buffer.Language = language;
        // Clusters come back as indexes into the whole text, hence the subtraction of
        // paragraphStart below.
        _buffer.AddUtf16(text, start, end - start);
        _buffer.GuessSegmentProperties();
        face.Shaping.Shape(_buffer);

        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        float scale = size / face.UnitsPerEm;
        int first = Glyphs.Count;
        for (int k = 0; k < infos.Length; k++)
        {
            int cluster = (int)infos[k].Cluster;
            var p = positions[k];
            float advance = p.XAdvance * scale;
            Glyphs.Add(new ShapedGlyph((ushort)infos[k].Codepoint, cluster, advance, p.XOffset * scale, p.YOffset * scale));
            // Adds rather than assigns, since several glyphs can share one cluster.
            chars.Advance[cluster - paragraphStart] += advance;
            chars.ClusterStart[cluster - paragraphStart] = true;
        }
        Runs.Add(new ShapedRun(face, start, end, first, infos.Length, level));
    }

    public void Dispose() => _buffer.Dispose();
}
