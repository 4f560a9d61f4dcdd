namespace Quobel.Plus;

public enum ClipboardResult
{
    /// <summary>Handed to the desktop's clipboard tool.</summary>
    Copied,

    /// <summary>None of the clipboard tools the game knows is installed.</summary>
    NoTool,

    /// <summary>A tool is there but could not be started.</summary>
    Failed,
}
