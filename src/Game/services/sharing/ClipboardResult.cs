namespace Quobel.Plus;

public enum ClipboardResult
{
    /// <summary>On the desktop's clipboard.</summary>
    Copied,

    /// <summary>There is no clipboard to put it on (no window).</summary>
    NoClipboard,

    /// <summary>The clipboard is there but did not take the text.</summary>
    Failed,
}
