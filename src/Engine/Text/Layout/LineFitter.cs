namespace Engine.Text.Layout;

/// <summary>
/// Greedy line filling: each line takes as many break opportunities as fit the width. A word wider
/// than a line is cut between clusters. Trailing spaces hang past the end and are not drawn.
/// </summary>
internal sealed class LineFitter
{
    public List<(int Start, int End)> Lines { get; } = [];

    /// <summary>The last fit had to cut a word.</summary>
    public bool CutWord { get; private set; }

    public void Fit(string text, int start, int end, float maxWidth, ParagraphBuffers chars)
    {
        Lines.Clear();
        CutWord = false;
        if (maxWidth <= 0)
        {
            Lines.Add((start, TrimEnd(text, start, end)));
            return;
        }
        int lineStart = start;
        while (lineStart < end)
        {
            int fit = -1, first = -1;
            for (int j = lineStart + 1; j <= end; j++)
            {
                if (j < end && !LineBreaker.CanBreakBefore(text, j))
                    continue;
                int trimmed = TrimEnd(text, lineStart, j);
                if (trimmed == lineStart)
                    continue;
                if (first < 0)
                    first = j;
                if (Width(chars, start, lineStart, trimmed) > maxWidth)
                    break;
                fit = j;
            }
            if (fit < 0 && first >= 0)
            {
                fit = Cut(text, start, lineStart, first, maxWidth, chars);
                CutWord |= fit < first;
            }
            else if (fit < 0)
            {
                fit = end;
            }
            Lines.Add((lineStart, TrimEnd(text, lineStart, fit)));
            lineStart = fit;
        }
    }

    // The last cluster boundary in (from, limit) that still fits; at least one cluster per line.
    private static int Cut(string text, int paragraphStart, int from, int limit, float maxWidth, ParagraphBuffers chars)
    {
        int best = -1, firstBoundary = -1;
        for (int k = from + 1; k < limit; k++)
        {
            if (!chars.ClusterStart[k - paragraphStart] || char.IsLowSurrogate(text[k]) || TextChars.IsMark(TextChars.At(text, k, out _)))
                continue;
            if (firstBoundary < 0)
                firstBoundary = k;
            if (Width(chars, paragraphStart, from, k) > maxWidth)
                break;
            best = k;
        }
        return best >= 0 ? best : firstBoundary >= 0 ? firstBoundary : limit;
    }

    private static float Width(ParagraphBuffers chars, int paragraphStart, int from, int to) =>
        chars.Prefix[to - paragraphStart] - chars.Prefix[from - paragraphStart];

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && TextChars.IsSpace(text[end - 1]))
            end--;
        return end;
    }
}
