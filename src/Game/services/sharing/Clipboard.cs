using Engine.Device;

namespace Quobel.Plus;

/// <summary>
/// Puts text on the desktop's clipboard through the game window's own clipboard: no external tool.
/// Without a window (headless) there is no clipboard to put it on.
/// </summary>
public sealed class Clipboard(IClipboard? desktop)
{
    // a toast line shows the start of what was copied: this many Latin letters, half as many wide ones
    private const int ShownWidth = 36;

    public ClipboardResult Copy(string text)
    {
        if (desktop == null)
            return ClipboardResult.NoClipboard;
        return desktop.SetText(text) ? ClipboardResult.Copied : ClipboardResult.Failed;
    }

    /// <summary>The clipboard's text; null without a clipboard or when it holds none.</summary>
    public string? Paste() => desktop?.GetText();

    /// <summary>The copied text as a toast can show it: one line, its start only.</summary>
    public static string Shown(string text)
    {
        var line = text.ReplaceLineEndings(" ").Trim();
        var width = 0;
        for (var i = 0; i < line.Length; i++)
        {
            width += IsWide(line[i]) ? 2 : 1;
            if (width <= ShownWidth)
                continue;
            // the ellipsis takes the last place; never split a surrogate pair
            var cut = Math.Max(0, i - 1);
            if (cut > 0 && char.IsHighSurrogate(line[cut - 1]))
                cut--;
            return line[..cut].TrimEnd() + "…";
        }
        return line;
    }

    // Chinese, Japanese and Korean letters and full-width forms take about two Latin places
    private static bool IsWide(char c) => c is >= '\u1100' and <= '\u115F' or >= '\u2E80' and <= '\uA4CF' or >= '\uAC00' and <= '\uD7A3' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFF60';
}
