namespace Engine.Text.Layout;

/// <summary>
/// One line: its characters [TextStart, TextEnd) without trailing spaces, its runs, advance width and
/// vertical metrics in pixels.
/// </summary>
internal readonly record struct LayoutLine(
    int TextStart, int TextEnd, int RunStart, int RunCount, float Width, float Ascent, float Descent, float Baseline);
