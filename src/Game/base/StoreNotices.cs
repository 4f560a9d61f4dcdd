using System.Globalization;
using Engine.Core;
using Engine.Storage;

namespace Quobel.Strivo;

/// <summary>
/// Tells the player in a toast, once the home scene is up, what opening the saved game had to do
/// (restore the save before it, keep what could be read, or start anew), when saving fails (once,
/// until a save works again), and when a damaged saved value was reset. One notice at a time, so
/// that none is dropped behind another.
/// </summary>
public sealed class StoreNotices : Behaviour
{
    public const float Seconds = 4f;

    // Lines of up to about 45 characters fit the toast.
    // {0}: the date and time of the save that was restored
    public const string TxtSaveRestored = "Your saved game was damaged.\nRestored from the save of {0}.";
    // {0}: the name of the damaged file, kept in the data folder
    public const string TxtSaveSalvaged = "Your saved game was damaged; all that could\nbe read is kept. The damaged file is kept as\n{0}";
    // {0}: the name of the unreadable file, kept in the data folder
    public const string TxtSaveStartedAnew = "Your saved game could not be read, so a new\ngame starts. The old file is kept as\n{0}";
    // {0}: why, e.g. "the disk is full"
    public const string TxtSaveFailed = "Your progress could not be saved:\n{0}.";
    public const string TxtValueRepaired = "A damaged saved value was reset.";

    // the screen shown instead of the game when the saved game is there but can't be opened
    public const string TxtSaveUnreadableTitle = "Your saved game can't be opened";
    // {0}: what is wrong, naming the file
    public const string TxtSaveUnreadable = "{0}.\n\nNothing was changed, and nothing will be saved over it. Move or mend it, or give it back its permissions, then start the game again.\n\nClose this window to quit.";

    private readonly Queue<string> _waiting = new();
    private PreferenceStore _store = null!;
    private bool _failureTold;
    private int _repairsTold;

    /// <summary>The notices of <paramref name="store"/>, on an object that stays for the whole run.</summary>
    public static StoreNotices Create(World world, PreferenceStore store)
    {
        var go = world.CreateObject(nameof(StoreNotices));
        world.DontDestroyOnLoad(go);
        var notices = go.AddComponent<StoreNotices>();
        notices._store = store;
        if (ForOpening(store) is { } opening)
            notices._waiting.Enqueue(opening);
        return notices;
    }

    /// <summary>What to tell about the opening of the saved game; null when there is nothing to tell.</summary>
    public static string? ForOpening(PreferenceStore store)
    {
        var opened = store.Opened;
        // a damaged file that could not be moved aside is still where the store was
        var kept = Path.GetFileName(opened.SetAsidePath ?? store.FilePath);
        return opened.Kind switch
        {
            StoreOpenKind.RestoredFromPrevious => Format(TxtSaveRestored, opened.PreviousSavedAt?.ToString("g", CultureInfo.CurrentCulture) ?? ""),
            StoreOpenKind.Salvaged => Format(TxtSaveSalvaged, kept),
            StoreOpenKind.StartedAnew => Format(TxtSaveStartedAnew, kept),
            _ => null,
        };
    }

    public static string ForFailure(Exception error) => Format(TxtSaveFailed, Reason(error));

    /// <summary>A failure in a few words; the log has the whole message.</summary>
    public static string Reason(Exception error) => error switch
    {
        UnauthorizedAccessException => "the data folder may not be written",
        DirectoryNotFoundException => "the data folder is gone",
        // ENOSPC on Linux and macOS; ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows
        IOException { HResult: 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027) } => "the disk is full",
        _ => "the data folder can't be written",
    };

    protected override void Update()
    {
        var error = _store.LastSaveError;
        if (error == null)
        {
            _failureTold = false;
        }
        else if (!_failureTold)
        {
            _failureTold = true;
            _waiting.Enqueue(ForFailure(error));
        }
        var repaired = CPlayerPrefs.RepairedValues;
        if (repaired > _repairsTold)
        {
            _repairsTold = repaired;
            _waiting.Enqueue(TxtValueRepaired);
        }
        if (_waiting.Count > 0 && Toast.instance != null && !Toast.instance.isShowing)
            Toast.instance.ShowMessage(_waiting.Dequeue(), Seconds);
    }

    private static string Format(string text, string value) => string.Format(CultureInfo.CurrentCulture, text, value);
}
