using System.Globalization;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Storage;
using Quobel.Strivo;

namespace Quobel.Plus;

/// <summary>
/// What the Saves page does with the save: restore a backup, export it to a file, copy it to the
/// clipboard as one line, and paste such a line or file. A save put in place always passes the
/// import's whole-file checks first, and the save it replaces is kept as a backup; a refused one
/// changes nothing.
/// </summary>
public sealed class SaveTransfer
{
    /// <summary>How a save line starts; the store file follows in base64.</summary>
    public const string LinePrefix = "strivo-save:";

    private readonly IClock _clock;

    public SaveTransfer(string storePath, IClock clock, Engine.Device.IClipboard? clipboard = null)
    {
        _clock = clock;
        Backups = new StoreBackups(storePath, clock);
        _clipboard = new Clipboard(clipboard);
    }

    /// <summary>Stands in for the clipboard's text where set; the window's own clipboard otherwise.</summary>
    public static Func<string?>? ReadClipboard { get; set; }

    /// <summary>Where exports go; the documents folder by default.</summary>
    public static Func<string, string> ExportFolder { get; set; } = data => DocumentsFolder.Find(data, Environment.GetEnvironmentVariable);

    private readonly Clipboard _clipboard;

    public StoreBackups Backups { get; }

    private string StorePath => Backups.StorePath;

    /// <summary>What the game holds now, for a backup's summary.</summary>
    public BackupSummary Live() =>
        new(_clock.LocalNow, Utils.GetUnlockedRunnerLevel(), Utils.GetPlayerLevel(), CurrencyController.GetBalance(0), "");

    /// <summary>Writes whatever the game holds, and waits until it is on the disk.</summary>
    public static bool Flush()
    {
        CPlayerPrefs.Save();
        return CPlayerPrefs.Store.Flush();
    }

    public SaveResult Restore(BackupEntry backup) => Replace(backup.Path, SaveOutcome.Restored);

    public SaveResult Export()
    {
        Flush();
        var folder = ExportFolder(Path.GetDirectoryName(StorePath)!);
        var target = Path.Combine(folder, $"strivo-save-{_clock.LocalNow.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture)}.store");
        var result = StoreTransfer.Export(StorePath, target, _clock);
        Log.Info(result.Message);
        return result.Succeeded ? new SaveResult(SaveOutcome.Exported, target) : new SaveResult(SaveOutcome.Failed, result.Message);
    }

    /// <summary>The save as one line of text: the prefix and the store file in base64.</summary>
    public string? Line()
    {
        Flush();
        var temporary = Path.Combine(Backups.Folder, "copy" + StoreBackups.Extension);
        try
        {
            Directory.CreateDirectory(Backups.Folder);
            var result = StoreTransfer.Export(StorePath, temporary, _clock);
            if (!result.Succeeded)
            {
                Log.Warning(result.Message);
                return null;
            }
            return LinePrefix + Convert.ToBase64String(File.ReadAllBytes(temporary));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The save could not be read for the clipboard ({e.Message})");
            return null;
        }
        finally
        {
            TryDelete(temporary);
        }
    }

    public SaveResult Copy()
    {
        var line = Line();
        if (line == null)
            return new SaveResult(SaveOutcome.Failed, "the save could not be read");
        var copied = _clipboard.Copy(line);
        Log.Info($"save copy: {copied}");
        return copied switch
        {
            ClipboardResult.Copied => new SaveResult(SaveOutcome.Copied, ""),
            ClipboardResult.NoClipboard => new SaveResult(SaveOutcome.NoClipboard, ""),
            _ => new SaveResult(SaveOutcome.CopyFailed, ""),
        };
    }

    /// <summary>Puts the save on the clipboard in place: a save line, or the path of a save file.</summary>
    public SaveResult Paste() => Paste(ReadClipboard != null ? ReadClipboard() : _clipboard.Paste());

    public SaveResult Paste(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return Refused(SaveOutcome.NotASave, "the clipboard holds no text");
        var trimmed = text.Trim();
        if (!trimmed.StartsWith(LinePrefix, StringComparison.Ordinal))
        {
            var file = trimmed.StartsWith("file://", StringComparison.Ordinal) ? Uri.UnescapeDataString(trimmed[7..]) : trimmed;
            if (Path.IsPathRooted(file) && !file.Contains('\n') && File.Exists(file))
                return Replace(file, SaveOutcome.Restored);
            return Refused(SaveOutcome.NotASave, "the clipboard holds no save line of this game");
        }
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(trimmed[LinePrefix.Length..]);
        }
        catch (FormatException)
        {
            return Refused(SaveOutcome.Damaged, "the save line is cut or changed: it is not whole base64");
        }
        var pasted = Path.Combine(Backups.Folder, "pasted" + StoreBackups.Extension);
        try
        {
            Directory.CreateDirectory(Backups.Folder);
            AtomicFile.WriteAllBytes(pasted, bytes);
            return Replace(pasted, SaveOutcome.Restored);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refused(SaveOutcome.Failed, $"the pasted save could not be written down ({e.Message})");
        }
        finally
        {
            TryDelete(pasted);
        }
    }

    /// <summary>
    /// The save at <paramref name="source"/> in place of the current one, through the import's
    /// checks; the current one kept as a backup first, and the game's store filled from the new one.
    /// </summary>
    private SaveResult Replace(string source, SaveOutcome done)
    {
        Flush();
        Backups.Stage(Live());
        var imported = StoreTransfer.Import(source, StorePath, _clock, CUtils.SavedGameKeys);
        if (!imported.Succeeded)
        {
            Backups.Unstage();
            return Refused(SaveOutcome.Damaged, imported.Message);
        }
        Backups.Promote();
        Log.Info(imported.Message);
        var disk = new PreferenceStore(StorePath, _clock, ReadOnlyFiles.Instance);
        var live = CPlayerPrefs.Store;
        live.DeleteAll();
        foreach (var key in disk.Keys)
            if (disk.TryGetEntry(key, out var entry))
                live.SetEntry(key, entry);
        Flush();
        CareerRecord.Forget();
        PlayerOptions.Apply();
        Log.Info($"save {(done == SaveOutcome.Restored ? "restored" : done.ToString())} from {source}");
        return new SaveResult(done, source);
    }

    private static SaveResult Refused(SaveOutcome outcome, string why)
    {
        Log.Warning($"Save not pasted: {why}");
        return new SaveResult(outcome, why);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} could not be removed ({e.Message})");
        }
    }
}
