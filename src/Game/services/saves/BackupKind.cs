namespace Quobel.Plus;

/// <summary>Why a backup was kept.</summary>
public enum BackupKind
{
    /// <summary>The save as the game last started.</summary>
    Start,

    /// <summary>The first save of a day; seven days are kept.</summary>
    Daily,

    /// <summary>The save a restore or a paste replaced.</summary>
    Replaced,
}
