using System.Globalization;
using System.Security.Cryptography;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Storage;

namespace Quobel.Plus;

/// <summary>
/// The backups in a "backups" folder beside the store: one of the save as the game started, one
/// for each of the last seven days, and the last saves a restore or paste replaced. Each is a copy
/// of the store written as the store writes itself (a whole new file renamed into place), with a
/// summary beside it; a backup whose file or summary is damaged is left out, never trusted.
/// </summary>
public sealed class StoreBackups
{
    public const string FolderName = "backups";
    public const int DaysKept = 7;
    public const int ReplacedKept = 3;
    public const string Extension = ".store";
    public const string SummaryExtension = ".info";
    private const string StartName = "start";
    private const string DayPrefix = "day-";
    private const string ReplacedPrefix = "replaced-";

    private readonly string _storePath;
    private readonly IClock _clock;

    public StoreBackups(string storePath, IClock clock)
    {
        _storePath = Path.GetFullPath(storePath);
        _clock = clock;
        Folder = Path.Combine(Path.GetDirectoryName(_storePath)!, FolderName);
    }

    public string Folder { get; }

    public string StorePath => _storePath;

    /// <summary>The save as the game starts; replaces the one of the start before.</summary>
    public BackupEntry? KeepAtStart(BackupSummary summary) => Keep(StartName, BackupKind.Start, summary);

    /// <summary>Today's backup, if there is none yet, and the days beyond the last seven dropped.</summary>
    public BackupEntry? KeepDaily(BackupSummary summary)
    {
        var today = DayPrefix + _clock.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        BackupEntry? kept = null;
        if (!File.Exists(PathOf(today)) || Read(today, BackupKind.Daily) == null)
            kept = Keep(today, BackupKind.Daily, summary);
        DropOldDays();
        return kept;
    }

    /// <summary>
    /// Keeps the save that is about to be replaced aside; <see cref="Promote"/> makes it the newest
    /// of the replaced ones once the replacement went through, <see cref="Unstage"/> drops it if not.
    /// </summary>
    public BackupEntry? Stage(BackupSummary summary) => Keep(Staging, BackupKind.Replaced, summary);

    public void Unstage()
    {
        TryDelete(PathOf(Staging));
        TryDelete(InfoOf(Staging));
    }

    public void Promote()
    {
        if (!File.Exists(PathOf(Staging)))
            return;
        try
        {
            for (var i = ReplacedKept; i >= 1; i--)
            {
                var from = i == 1 ? Staging : ReplacedPrefix + (i - 1).ToString(CultureInfo.InvariantCulture);
                var to = ReplacedPrefix + i.ToString(CultureInfo.InvariantCulture);
                if (!File.Exists(PathOf(from)))
                    continue;
                // the summary first: a crash between the two leaves a pair that doesn't match, left out
                if (File.Exists(InfoOf(from)))
                    File.Move(InfoOf(from), InfoOf(to), overwrite: true);
                File.Move(PathOf(from), PathOf(to), overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Backups: the replaced save could not be put in line ({e.Message}); it is kept as {PathOf(Staging)}");
        }
    }

    private static string Staging => ReplacedPrefix + "new";

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Backups: {path} could not be removed ({e.Message})");
        }
    }

    /// <summary>Every whole backup, newest first.</summary>
    public List<BackupEntry> List()
    {
        var list = new List<BackupEntry>();
        string[] files;
        try
        {
            files = Directory.Exists(Folder) ? Directory.GetFiles(Folder, "*" + Extension) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Backups: {Folder} can't be read ({e.Message})");
            return list;
        }
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            BackupKind? kind = name == StartName ? BackupKind.Start
                : IsDay(name) ? BackupKind.Daily
                : name.StartsWith(ReplacedPrefix, StringComparison.Ordinal) ? BackupKind.Replaced
                : null;
            if (kind is { } k && Read(name, k) is { } entry)
                list.Add(entry);
        }
        list.Sort((a, b) => b.Summary.SavedAt.CompareTo(a.Summary.SavedAt));
        return list;
    }

    /// <summary>The backup and its summary, when both are whole and belong together.</summary>
    private BackupEntry? Read(string name, BackupKind kind)
    {
        try
        {
            var info = InfoOf(name);
            if (!File.Exists(info) || !File.Exists(PathOf(name)))
                return null;
            var summary = BackupSummary.Decode(File.ReadAllBytes(info));
            if (summary == null || summary.Checksum != Checksum(File.ReadAllBytes(PathOf(name))))
                return null;
            return new BackupEntry(PathOf(name), kind, summary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private BackupEntry? Keep(string name, BackupKind kind, BackupSummary summary)
    {
        var path = PathOf(name);
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Backups: {Folder} can't be made ({e.Message})");
            return null;
        }
        var exported = StoreTransfer.Export(_storePath, path, _clock);
        if (!exported.Succeeded)
        {
            Log.Warning($"Backups: {name} not kept: {exported.Message}");
            return null;
        }
        try
        {
            var bytes = File.ReadAllBytes(path);
            var made = summary with { SavedAt = _clock.LocalNow, Checksum = Checksum(bytes) };
            AtomicFile.WriteAllBytes(InfoOf(name), made.Encode());
            Log.Info($"backup {name} kept");
            return new BackupEntry(path, kind, made);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Backups: the summary of {name} could not be written ({e.Message})");
            return null;
        }
    }

    private void DropOldDays()
    {
        try
        {
            var days = new List<string>();
            foreach (var file in Directory.GetFiles(Folder, DayPrefix + "*" + Extension))
                if (IsDay(Path.GetFileNameWithoutExtension(file)))
                    days.Add(Path.GetFileNameWithoutExtension(file));
            // the names sort as their dates do
            days.Sort(StringComparer.Ordinal);
            for (var i = 0; i < days.Count - DaysKept; i++)
            {
                File.Delete(PathOf(days[i]));
                File.Delete(InfoOf(days[i]));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Backups: old days could not be dropped ({e.Message})");
        }
    }

    private static bool IsDay(string name) =>
        name.StartsWith(DayPrefix, StringComparison.Ordinal)
        && DateTime.TryParseExact(name[DayPrefix.Length..], "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    public static string Checksum(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    private string PathOf(string name) => Path.Combine(Folder, name + Extension);

    private string InfoOf(string name) => Path.Combine(Folder, name + SummaryExtension);
}
