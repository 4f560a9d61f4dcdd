using System.Globalization;
using Engine.Device;

namespace Engine.Storage;

/// <summary>
/// Opens the store's files: the store if it is whole; else the save a crash left at the temporary
/// name, or the previous generation; else whatever entries still read. A damaged file is moved
/// aside, never written over; a file that can't be read at all is left as it is.
/// </summary>
internal static class StoreLoader
{
    private enum State
    {
        Missing,
        Whole,
        Damaged,
        Inaccessible,
    }

    /// <param name="readOnly">Look only: move nothing aside and clear no folder out of the way.</param>
    /// <param name="refusal">Why the store must never be written, or null.</param>
    public static StoreOpenOutcome Open(StoreFiles files, IClock clock, Dictionary<string, PreferenceEntry> into, bool readOnly,
        List<string> notes, out string? refusal)
    {
        refusal = null;
        var fs = files.Files;
        if (fs.DirectoryExists(files.Main))
            return Refuse($"{files.Main} is a folder, where the store file should be", out refusal);
        var main = Read(fs, files.Main);
        if (main.State == State.Inaccessible)
            return Refuse(main.Problem, out refusal);
        if (!readOnly)
            files.ClearTheWay(notes);
        if (main.State == State.Whole)
            return Take(main, into, StoreOpenKind.Loaded);

        if (main.State == State.Missing)
        {
            // killed between the two renames of a save: the new store is whole at the temporary name
            var interrupted = Read(fs, files.Temporary);
            if (interrupted.State == State.Whole)
                return Take(interrupted, into, StoreOpenKind.Loaded);
        }

        var previous = Read(fs, files.Previous);
        if (previous.State == State.Inaccessible)
            return Refuse(previous.Problem, out refusal);
        var problem = main.State == State.Missing ? $"{files.Main} is missing" : main.Problem;
        if (previous.State == State.Whole)
        {
            var aside = readOnly ? null : SetAside(main, fs, clock, notes, ref refusal);
            return Take(previous, into, StoreOpenKind.RestoredFromPrevious) with
            {
                Problem = problem,
                SetAsidePath = aside,
                PreviousSavedAt = SavedAt(fs, files.Previous),
            };
        }
        if (main.State == State.Missing && previous.State == State.Missing)
            return new StoreOpenOutcome(StoreOpenKind.New);

        // nothing whole: every entry that still reads in either file, the newer file's where both
        // have it; the older one's is kept at hand in case the newer one's reads as nonsense
        var (kept, lost) = PreferenceFile.Salvage(main.Bytes, into);
        var older = new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal);
        var (olderKept, olderLost) = PreferenceFile.Salvage(previous.Bytes, older);
        var alternatives = new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal);
        foreach (var (key, entry) in older)
        {
            if (into.TryAdd(key, entry))
                kept++;
            else if (!into[key].Equals(entry))
                alternatives.Add(key, entry);
        }
        lost = Math.Max(0, lost + olderLost - olderKept);
        string? setAside = null;
        if (!readOnly)
        {
            setAside = SetAside(main, fs, clock, notes, ref refusal);
            var previousAside = SetAside(previous, fs, clock, notes, ref refusal);
            setAside ??= previousAside;
        }
        return new StoreOpenOutcome(kept > 0 ? StoreOpenKind.Salvaged : StoreOpenKind.StartedAnew)
        {
            Problem = problem,
            SetAsidePath = setAside,
            EntriesKept = kept,
            LinesLost = lost,
            Older = alternatives,
        };
    }

    private static StoreOpenOutcome Take(in Generation generation, Dictionary<string, PreferenceEntry> into, StoreOpenKind kind)
    {
        foreach (var (key, entry) in generation.Entries!)
            into.Add(key, entry);
        return new StoreOpenOutcome(kind);
    }

    private static StoreOpenOutcome Refuse(string problem, out string? refusal)
    {
        refusal = $"{problem}; it is left as it is";
        return new StoreOpenOutcome(StoreOpenKind.Inaccessible) { Problem = problem };
    }

    private static Generation Read(IFileSystem fs, string path)
    {
        if (!fs.FileExists(path))
            return new Generation(State.Missing, path, [], null, "");
        byte[] bytes;
        try
        {
            bytes = fs.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            // gone since it was seen
            return new Generation(State.Missing, path, [], null, "");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new Generation(State.Inaccessible, path, [], null, $"{path} can't be read ({exception.Message})");
        }
        return PreferenceFile.TryDecode(bytes, out var entries, out var problem)
            ? new Generation(State.Whole, path, bytes, entries, "")
            : new Generation(State.Damaged, path, bytes, null, problem);
    }

    private static DateTime? SavedAt(IFileSystem fs, string path)
    {
        try
        {
            return fs.LastWriteTime(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Moves a damaged file aside; when it can't be moved, nothing may write over it.</summary>
    private static string? SetAside(in Generation generation, IFileSystem fs, IClock clock, List<string> notes, ref string? refusal)
    {
        if (generation.State != State.Damaged)
            return null;
        var aside = AsideName(generation.Path, "corrupt", clock, fs);
        try
        {
            fs.Move(generation.Path, aside, overwrite: false);
            return aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            notes.Add($"{generation.Path} is damaged and could not be moved aside to {aside} ({exception.Message}); nothing will be saved over it");
            refusal ??= $"{generation.Path} is damaged and could not be moved aside; it is left as it is";
            return null;
        }
    }

    /// <summary>"store.tag-yyyyMMdd-HHmmss", with a number added when that name is taken.</summary>
    public static string AsideName(string path, string tag, IClock clock, IFileSystem fs)
    {
        var stamp = clock.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.{tag}-{stamp}";
        for (var n = 1; fs.FileExists(aside) || fs.DirectoryExists(aside); n++)
            aside = FormattableString.Invariant($"{path}.{tag}-{stamp}-{n}");
        return aside;
    }

    private readonly record struct Generation(State State, string Path, byte[] Bytes, Dictionary<string, PreferenceEntry>? Entries, string Problem);
}
