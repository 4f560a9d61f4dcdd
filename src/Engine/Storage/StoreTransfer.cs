/*
 * Moves a saved game between the store and a single portable file, holding no state between calls.
 * Export opens the store through StoreLoader without changing it, encodes the entries it got
 * afresh and writes them to the target. Import goes the other way: it reads the file, passes it
 * through CheckSavedGame, copies the current store to a backup and only then replaces the store
 * with the bytes it read. The file errors both catch, like their refusals, come back as a
 * TransferResult with a sentence for the player.
 */
using System.Globalization;
using Engine.Device;

namespace Engine.Storage;

/// <summary>
/// Copies a store out to one portable file, in the store's own format, and back in. An import
/// checks the file whole before it replaces anything, and keeps the store it replaces beside it.
/// </summary>
public static class StoreTransfer
{
    public static TransferResult Export(string storePath, string destination, IClock clock, IFileSystem? files = null)
    {
        var fs = files ?? DiskFileSystem.Instance;
        var store = new StoreFiles(Path.GetFullPath(storePath), fs);
        var target = Path.GetFullPath(destination);
        // Compared as full paths, so a relative spelling of a store file is caught too; writing
        // there would overwrite a generation of the store.
        if (target == store.Main || target == store.Previous || target == store.Temporary)
            return Refused($"{target} is the saved game itself; name another file to export to");
        if (fs.DirectoryExists(target))
            return Refused($"{target} is a folder; name a file to export to");

        var entries = new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal);
        // Read-only, so a damaged store stays where it is even when the entries come from the
        // previous generation or a salvage. The refusal can be dropped because nothing here writes
        // to the store, and the outcome's kind already tells an unreadable one.
        var opened = StoreLoader.Open(store, clock, entries, readOnly: true, [], out _);
        // Null means there is nothing to export; an empty string means a whole store with nothing
        // to add. The other texts start with a space because they follow the full stop of the
        // success message.
        var what = opened.Kind switch
        {
            StoreOpenKind.Loaded => "",
            StoreOpenKind.RestoredFromPrevious =>
                $" The saved game was damaged ({opened.Problem}); this is the save before it, of {opened.PreviousSavedAt?.ToString("g", CultureInfo.CurrentCulture)}.",
            StoreOpenKind.Salvaged => $" The saved game was damaged ({opened.Problem}); this holds the {opened.EntriesKept} entries that could still be read.",
            _ => null,
        };
        if (what == null)
        {
            return Refused(opened.Kind switch
            {
                StoreOpenKind.New => $"there is no saved game in {Path.GetDirectoryName(store.Main)} to export",
                StoreOpenKind.Inaccessible => $"the saved game can't be read: {opened.Problem}",
                _ => $"the saved game is damaged and nothing in it can be read ({opened.Problem})",
            });
        }

        // The snapshot's array can be longer than its contents: 3 entries get an array of 16, so
        // the encoder needs Count as well.
        var snapshot = new StoreSnapshot();
        snapshot.Fill(entries);
        try
        {
            fs.CreateDirectory(Path.GetDirectoryName(target)!);
            AtomicFile.WriteAllBytes(target, new PreferenceEncoder().Encode(snapshot.Entries, snapshot.Count), fs);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Refused($"{target} could not be written ({exception.Message})");
        }
        return new TransferResult(true, $"Exported the saved game ({entries.Count} entries) to {target}.{what}");
    }

    /// <summary>
    /// Why <paramref name="file"/> is not a whole saved game of this game, or null when it is: a
    /// store file that passes its check and holds every key in <paramref name="savedGameKeys"/>
    /// (keys the game writes at every save).
    /// </summary>
    public static string? CheckSavedGame(byte[] file, IReadOnlyCollection<string> savedGameKeys, out Dictionary<string, PreferenceEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(file);
        ArgumentNullException.ThrowIfNull(savedGameKeys);
        entries = new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal);
        // Asked before decoding, so that a foreign file is called foreign and not damaged. The
        // texts returned here start with a verb because Import puts the file's path in front of
        // them.
        if (!PreferenceFile.LooksLikeStore(file))
            return "is not a saved game of this game";
        if (!PreferenceFile.TryDecode(file, out entries, out var problem))
            return $"is damaged ({problem})";
        foreach (var key in savedGameKeys)
        {
            if (!entries.ContainsKey(key))
                return $"is not a saved game of this game (it has no \"{key}\")";
        }
        return null;
    }

    public static TransferResult Import(string source, string storePath, IClock clock, IReadOnlyCollection<string> savedGameKeys, IFileSystem? files = null)
    {
        var fs = files ?? DiskFileSystem.Instance;
        var from = Path.GetFullPath(source);
        if (fs.DirectoryExists(from))
            return Refused($"{from} is a folder, not a saved game");
        if (!fs.FileExists(from))
            return Refused($"{from} does not exist");
        byte[] bytes;
        try
        {
            bytes = fs.ReadAllBytes(from);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Refused($"{from} can't be read ({exception.Message})");
        }
        if (CheckSavedGame(bytes, savedGameKeys, out var entries) is { } problem)
            return Refused($"{from} {problem}");

        var store = new StoreFiles(Path.GetFullPath(storePath), fs);
        if (from == store.Main)
            return Refused($"{from} is the saved game itself");
        if (fs.DirectoryExists(store.Main))
            return Refused($"{store.Main} is a folder, where the saved game should be");
        var notes = new List<string>();
        // Comes after the file has passed its check, so a bad file is refused before anything
        // around the store is touched.
        store.ClearTheWay(notes);

        // what the game would open now: the store, or the save a crash left at the temporary name
        var current = fs.FileExists(store.Main) ? store.Main : fs.FileExists(store.Temporary) ? store.Temporary : null;
        string? backup = null;
        try
        {
            // With neither file present there is nothing to keep: backup stays null and the
            // message says there was no saved game before.
            if (current != null)
            {
                var kept = fs.ReadAllBytes(current);
                // Named after the main store file even when the bytes come from the temporary one.
                // AsideName adds a number if the name is taken, so an earlier backup survives.
                backup = StoreLoader.AsideName(store.Main, "before-import", clock, fs);
                AtomicFile.WriteAllBytes(backup, kept, fs);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Refused($"the current saved game {current} could not be kept as a backup ({exception.Message})");
        }
        try
        {
            // Writes the file's own bytes, not a new encoding; the decoded entries serve only for
            // the check and the count.
            store.Replace(bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Doesn't go through Refused, whose "nothing was changed" would be untrue once a
            // backup has been written; its path is passed on instead.
            return new TransferResult(false, $"The saved game could not be replaced ({exception.Message}); it is as it was.") { BackupPath = backup };
        }
        var before = backup == null ? " There was no saved game before." : $" The saved game it replaces is kept as {backup}.";
        return new TransferResult(true, $"Imported {from} ({entries.Count} entries) as the saved game {store.Main}.{before}") { BackupPath = backup };
    }

    /// <summary>
    /// Needs a non-empty reason without a closing full stop: "there is no saved game" becomes
    /// "There is no saved game; nothing was changed."
    /// </summary>
    private static TransferResult Refused(string why) => new(false, $"{char.ToUpperInvariant(why[0])}{why[1..]}; nothing was changed.");
}
