using System.Globalization;
using Engine.Device;

namespace Engine.Storage;

/// <summary>
/// The key-value preference store: int, float and string entries kept in one file. Changes live in
/// memory until <see cref="Save"/>, which replaces the file in one step. A file that can't be read
/// is moved aside and the store starts empty; it is never overwritten.
/// </summary>
public sealed class PreferenceStore
{
    public const string DefaultFileName = "preferences.store";

    private readonly Dictionary<string, PreferenceEntry> _entries = new(StringComparer.Ordinal);
    private bool _dirty;
    private bool _detached;

    /// <param name="path">The store file, or a folder to keep <see cref="DefaultFileName"/> in.</param>
    /// <param name="clock">Stamps the name of a file moved aside.</param>
    public PreferenceStore(string path, IClock? clock = null)
    {
        FilePath = Directory.Exists(path) ? Path.Combine(path, DefaultFileName) : Path.GetFullPath(path);
        Load(clock ?? SystemClock.Instance);
    }

    public static PreferenceStore InFolder(string folder, IClock? clock = null) =>
        new(Path.Combine(folder, DefaultFileName), clock);

    public string FilePath { get; }

    /// <summary>Where an unreadable store file was moved when this store opened; null if none was.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Why the store file could not be read when this store opened; null if it could.</summary>
    public string? LoadProblem { get; private set; }

    /// <summary>Why the last save failed; null after a save that worked.</summary>
    public Exception? LastSaveError { get; private set; }

    public int Count => _entries.Count;

    /// <summary>True when something changed since the last save that worked.</summary>
    public bool IsDirty => _dirty;

    /// <summary>
    /// Off for a simulation of long play, where nothing has to outlive the process: saves then keep
    /// the changes in memory instead of writing the file many times a second.
    /// </summary>
    public bool WritesToDisk { get; set; } = true;

    public IEnumerable<string> Keys => _entries.Keys;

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

    public void DeleteKey(string key) => _dirty |= _entries.Remove(key);

    public void DeleteAll()
    {
        _dirty |= _entries.Count > 0;
        _entries.Clear();
    }

    /// <summary>
    /// Writes the entries to disk when they changed or the file is missing. False when the file could
    /// not be written (see <see cref="LastSaveError"/>); the changes stay and the next save tries again.
    /// </summary>
    public bool Save()
    {
        if (_detached)
        {
            LastSaveError ??= new IOException($"{FilePath} could not be read or moved aside; it is left as it is");
            return false;
        }
        if (!WritesToDisk || (!_dirty && File.Exists(FilePath)))
            return true;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            AtomicFile.WriteAllBytes(FilePath, PreferenceFile.Encode(_entries));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LastSaveError = exception;
            return false;
        }
        _dirty = false;
        LastSaveError = null;
        return true;
    }

    private void Set(string key, PreferenceEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out var old) && old.Equals(entry))
            return;
        _entries[key] = entry;
        _dirty = true;
    }

    private void Load(IClock clock)
    {
        byte[] file;
        try
        {
            if (!File.Exists(FilePath))
                return;
            file = File.ReadAllBytes(FilePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            SetAside(exception.Message, clock);
            return;
        }

        if (PreferenceFile.TryDecode(file, out var entries, out var problem))
        {
            foreach (var (key, entry) in entries)
                _entries.Add(key, entry);
            return;
        }
        SetAside(problem, clock);
    }

    private void SetAside(string problem, IClock clock)
    {
        LoadProblem = problem;
        var stamp = clock.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
            aside = FormattableString.Invariant($"{FilePath}.corrupt-{stamp}-{n}");
        try
        {
            File.Move(FilePath, aside);
            SetAsidePath = aside;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Unreadable and immovable: play on in memory, but never write over it.
            _detached = true;
        }
    }
}
