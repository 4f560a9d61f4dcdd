using Engine.Device;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// The key-value preference store: int, float and string entries kept in one file. Changes live in
/// memory until <see cref="Save"/>, which copies them and hands the copy to a worker thread that
/// replaces the file in one step, keeping the file it replaces as the previous generation.
/// Opening recovers what it can from a damaged file (see <see cref="Opened"/>) and never writes
/// over a file it could not read.
/// </summary>
public sealed class PreferenceStore
{
    public const string DefaultFileName = "preferences.store";

    private readonly Dictionary<string, PreferenceEntry> _entries = new(StringComparer.Ordinal);
    private readonly StoreFiles _files;
    private readonly StoreWriter _writer;
    private readonly IOException? _refusal;
    private readonly Dictionary<string, PreferenceEntry> _older;
    private bool _dirty;
    // changes a save kept in memory while the store wrote nothing: the next write to disk takes them
    private bool _keptInMemory;

    /// <param name="path">The store file.</param>
    /// <param name="clock">Stamps the name of a file moved aside.</param>
    /// <param name="files">The files underneath; the machine's own by default.</param>
    public PreferenceStore(string path, IClock? clock = null, IFileSystem? files = null)
    {
        FilePath = Path.GetFullPath(path);
        _files = new StoreFiles(FilePath, files ?? DiskFileSystem.Instance);
        var notes = new List<string>();
        Opened = StoreLoader.Open(_files, clock ?? SystemClock.Instance, _entries, readOnly: false, notes, out var refusal) with { Notes = notes };
        foreach (var note in notes)
            Log.Warning($"Store: {note}");
        if (refusal != null)
            _refusal = new IOException(refusal);
        _writer = new StoreWriter(_files);
        _older = new Dictionary<string, PreferenceEntry>(Opened.Older, StringComparer.Ordinal);
    }

    public static PreferenceStore InFolder(string folder, IClock? clock = null, IFileSystem? files = null) =>
        new(Path.Combine(folder, DefaultFileName), clock, files);

    public string FilePath { get; }

    /// <summary>Where the previous generation of the store is kept.</summary>
    public string PreviousPath => _files.Previous;

    /// <summary>What opening found: loaded, new, restored, salvaged, started anew, or not readable at all.</summary>
    public StoreOpenOutcome Opened { get; }

    /// <summary>Where a damaged store file was moved when this store opened; null if none was.</summary>
    public string? SetAsidePath => Opened.SetAsidePath;

    /// <summary>Why the store file could not be used when this store opened; null if it could.</summary>
    public string? LoadProblem => Opened.Problem;

    /// <summary>
    /// Why the last write failed, or why this store never writes; null after a write that worked.
    /// Set by the writer, so it reports a save's failure only after that save was written.
    /// </summary>
    public Exception? LastSaveError => _refusal ?? _writer.LastError;

    /// <summary>True when entries changed since they were last saved (to the disk, or kept in memory when it writes nothing).</summary>
    public bool IsDirty => _dirty;

    public int Count => _entries.Count;

    /// <summary>
    /// Off for a simulation of long play, where nothing has to outlive the process: saves then keep
    /// the changes in memory instead of writing the file many times a second.
    /// </summary>
    public bool WritesToDisk { get; set; } = true;

    public IEnumerable<string> Keys => _entries.Keys;

    /// <summary>
    /// After a salvage of two damaged files: puts the older file's entry in place of the newer one's,
    /// for a value that does not read; false when there is no other to take.
    /// </summary>
    public bool TakeOlder(string key)
    {
        if (!_older.Remove(key, out var entry))
            return false;
        Set(key, entry);
        return true;
    }

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public bool TryGetEntry(string key, out PreferenceEntry entry) => _entries.TryGetValue(key, out entry);

    /// <summary>The int under <paramref name="key"/>; the default when absent or of another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Int ? e.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _entries.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Float ? e.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(key, out var e) && e.Kind == PreferenceKind.String ? e.StringValue! : defaultValue;

    public bool TryGetString(string key, out string value)
    {
        if (_entries.TryGetValue(key, out var e) && e.Kind == PreferenceKind.String)
        {
            value = e.StringValue!;
            return true;
        }
        value = string.Empty;
        return false;
    }

    public void SetInt(string key, int value) => Set(key, PreferenceEntry.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceEntry.Of(value));

    public void SetString(string key, string value) => Set(key, PreferenceEntry.Of(value ?? string.Empty));

    /// <summary>Stores an entry as it is, whatever its kind.</summary>
    public void SetEntry(string key, PreferenceEntry entry) => Set(key, entry);

    public void DeleteKey(string key) => _dirty |= _entries.Remove(key);

    public void DeleteAll()
    {
        _dirty |= _entries.Count > 0;
        _entries.Clear();
    }

    /// <summary>
    /// Hands the entries to the disk when they changed, the file is missing or the last write failed;
    /// returns at once, the writing happens on a worker thread, at most a twentieth of a second
    /// later when saves come faster than that (see <see cref="Flush"/>). False when
    /// this store never writes or the last write failed (see <see cref="LastSaveError"/>); the
    /// changes stay, and this save tries again.
    /// </summary>
    public bool Save()
    {
        if (_refusal != null)
            return false;
        if (!WritesToDisk)
        {
            _keptInMemory |= _dirty;
            _dirty = false;
            return true;
        }
        var failed = _writer.LastError != null;
        if (!_dirty && !_keptInMemory && !failed && (_writer.Busy || _files.Files.FileExists(FilePath)))
            return true;
        var snapshot = _writer.Rent();
        snapshot.Fill(_entries);
        _dirty = false;
        _keptInMemory = false;
        _writer.HandOver(snapshot);
        return !failed;
    }

    /// <summary>Waits until every save handed over is on disk; false when the last write failed or this store never writes.</summary>
    public bool Flush() => _refusal == null && _writer.Flush();

    private void Set(string key, PreferenceEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out var old) && old.Equals(entry))
            return;
        _entries[key] = entry;
        _dirty = true;
    }
}
