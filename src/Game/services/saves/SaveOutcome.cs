namespace Quobel.Plus;

/// <summary>How an action of the Saves page went.</summary>
public enum SaveOutcome
{
    Restored,
    Exported,
    Copied,
    /// <summary>No clipboard tool, or it gave nothing.</summary>
    NoClipboard,
    CopyFailed,
    /// <summary>What was pasted is no save line or file of this game.</summary>
    NotASave,
    /// <summary>A save, but damaged: the import checks refused it.</summary>
    Damaged,
    /// <summary>Something on the disk went wrong; the save is as it was.</summary>
    Failed,
}
