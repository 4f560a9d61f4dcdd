/*
 * Holds compile-time strings only, each equal to its own name; a changed value reaches another
 * assembly only when that one is compiled again.
 */
namespace Quobel.Plus;

/// <summary>The keys of the Saves page's texts.</summary>
public static class R3Saves
{
    public const string TxtRestoreAsk = "TxtRestoreAsk";
    public const string TxtPasteAsk = "TxtPasteAsk";
    public const string TxtSaveRestored = "TxtSaveRestored";
    public const string TxtSaveExported = "TxtSaveExported";
    public const string TxtSaveCopied = "TxtSaveCopied";
    public const string TxtPasteNothing = "TxtPasteNothing";
    public const string TxtPasteNotSave = "TxtPasteNotSave";
    public const string TxtPasteDamaged = "TxtPasteDamaged";
    public const string TxtSaveFailed = "TxtSaveFailed";
    public const string TxtBackupStart = "TxtBackupStart";
    public const string TxtBackupDaily = "TxtBackupDaily";
    public const string TxtBackupReplaced = "TxtBackupReplaced";
    /// <summary>
    /// SavesPage fills the text of the key so named with three values, in this order: best runner,
    /// player level, coins.
    /// </summary>
    public const string TxtBackupHolds = "TxtBackupHolds";
}
