using System.Globalization;
using Engine.Core;
using Engine.Storage;
using ZentrikEngine.Localization;

namespace Quobel.Strivo;

/// <summary>
/// Tells the player in a toast, once the home scene is up, what opening the saved game had to do
/// (restore the save before it, keep what could be read, or start anew), when saving fails (once,
/// until a save works again), when a damaged saved value was reset, and whatever else the game has
/// to own up to (<see cref="Tell"/>). One notice at a time, so that none is dropped behind another.
/// </summary>
public sealed class StoreNotices : Behaviour
{
    public const float Seconds = 4f;

    // the screen shown instead of the game when the saved game is there but can't be opened: it comes
    // before the player's language is known, so it speaks English
    public const string TxtSaveUnreadableTitle = "Your saved game can't be opened";
    // {0}: what is wrong, naming the file
    public const string TxtSaveUnreadable = "{0}.\n\nNothing was changed, and nothing will be saved over it. Move or mend it, or give it back its permissions, then start the game again.\n\nClose this window to quit.";

    public const string TxtAlreadyRunningTitle = "Strivo is already running";
    // {0}: the game is already running with the data folder, naming it
    public const string TxtAlreadyRunning = "This game was not started: {0}.\n\nOne game at a time plays from a data folder, so that neither saves over the other's progress. Nothing was changed. Go on in the game that is open, or close it and start again.\n\nClose this window to quit.";

    private static readonly Queue<string> s_waiting = new();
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
            s_waiting.Enqueue(opening);
        return notices;
    }

    /// <summary>A notice for the player, shown after those before it.</summary>
    public static void Tell(string message)
    {
        if (!string.IsNullOrEmpty(message) && !s_waiting.Contains(message))
            s_waiting.Enqueue(message);
    }

    /// <summary>A new run starts with nothing to tell.</summary>
    internal static void Forget() => s_waiting.Clear();

    /// <summary>What to tell about the opening of the saved game; null when there is nothing to tell.</summary>
    public static string? ForOpening(PreferenceStore store)
    {
        var opened = store.Opened;
        // a damaged file that could not be moved aside is still where the store was
        var kept = Path.GetFileName(opened.SetAsidePath ?? store.FilePath);
        return opened.Kind switch
        {
            StoreOpenKind.RestoredFromPrevious => R3.strings.TxtSaveRestored.Format(opened.PreviousSavedAt?.ToString("g", CultureInfo.CurrentCulture) ?? ""),
            StoreOpenKind.Salvaged => R3.strings.TxtSaveSalvaged.Format(kept),
            StoreOpenKind.StartedAnew => R3.strings.TxtSaveStartedAnew.Format(kept),
            _ => null,
        };
    }

    public static string ForFailure(Exception error) => R3.strings.TxtSaveFailed.Format(Reason(error)) ?? Reason(error);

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
            s_waiting.Enqueue(ForFailure(error));
        }
        // values that failed to decipher, and values that deciphered to nonsense
        var repaired = CPlayerPrefs.RepairedValues + StoredValueRepair.Repaired;
        if (repaired > _repairsTold)
        {
            _repairsTold = repaired;
            Tell(R3.strings.TxtValueRepaired.ToString());
        }
        if (s_waiting.Count > 0 && Toast.instance != null && !Toast.instance.isShowing && PopupQueue.WayIsClear(Host.Input))
            Toast.instance.ShowMessage(s_waiting.Dequeue(), Seconds);
    }
}
