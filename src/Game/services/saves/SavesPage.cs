using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Quobel.Strivo;
using ZentrikEngine.Localization;

namespace Quobel.Plus;

/// <summary>
/// The Saves page: the backups, newest first, each with what it holds and a Restore button; and
/// Export, Copy and Paste. A restore or a paste asks first; once through, the game opens again on
/// the save put in place.
/// </summary>
public sealed class SavesPage : LanguageFollower
{
    public static SavesPage instance = null!;

    public GameObject UI = null!;
    public Transform list = null!;
    public ScrollRect? scroll;
    public Text status = null!;
    public Text empty = null!;

    /// <summary>The question before a restore or a paste, over the page.</summary>
    public GameObject confirm = null!;
    public Text question = null!;

    /// <summary>Makes a row for a backup in the list; the page fills it in.</summary>
    public Func<Transform, BackupRow> makeRow = null!;

    /// <summary>What happens once a save was put in place: the home scene opens again on it.</summary>
    public Action reopen = () => { };

    private readonly List<BackupRow> _rows = [];
    private List<BackupEntry> _backups = [];
    private WindowAnimeManager? _anime;
    private SaveTransfer? _transfer;
    private BackupEntry? _pendingRestore;
    private bool _pendingPaste;
    private string _statusKey = "";
    private string _statusDetail = "";

    public SaveTransfer Transfer => _transfer ??= new SaveTransfer(CPlayerPrefs.Store.FilePath, CUtils.Clock, Host.Clipboard);

    protected override void Awake()
    {
        instance = this;
        _anime = GetComponent<WindowAnimeManager>();
    }

    public void UIShow()
    {
        UI.SetActive(true);
        confirm.SetActive(false);
        Say("", "");
        Fill();
        Sound.instance.PlayButton();
        _anime?.ShowWindowAnime();
    }

    public void UIHide()
    {
        Sound.instance.PlayButton();
        _anime?.HideWindowAnime();
    }

    public IReadOnlyList<BackupEntry> Backups => _backups;

    /// <summary>Asks before the backup shown at <paramref name="index"/> is put in place.</summary>
    public void AskRestore(int index)
    {
        if (index < 0 || index >= _backups.Count)
            return;
        Sound.instance.PlayButton();
        _pendingRestore = _backups[index];
        _pendingPaste = false;
        Ask(R3.strings.TxtRestoreAsk.key);
    }

    public void AskPaste()
    {
        Sound.instance.PlayButton();
        _pendingRestore = null;
        _pendingPaste = true;
        Ask(R3.strings.TxtPasteAsk.key);
    }

    public void Confirm()
    {
        confirm.SetActive(false);
        if (!Writable())
            return;
        SaveResult? result = null;
        if (_pendingRestore is { } backup)
            result = Transfer.Restore(backup);
        else if (_pendingPaste)
            result = Transfer.Paste();
        _pendingRestore = null;
        _pendingPaste = false;
        if (result == null)
            return;
        Show(result);
        if (result.Succeeded)
            reopen();
    }

    public void Cancel()
    {
        Sound.instance.PlayButton();
        confirm.SetActive(false);
        _pendingRestore = null;
        _pendingPaste = false;
    }

    public void Export()
    {
        Sound.instance.PlayButton();
        Show(Transfer.Export());
    }

    public void Copy()
    {
        Sound.instance.PlayButton();
        Show(Transfer.Copy());
    }

    // a game that could not take the folder for itself writes nothing there, and so replaces nothing
    private bool Writable()
    {
        if (CPlayerPrefs.Store.WritesToDisk)
            return true;
        Log.Warning("Save not replaced: this game does not hold its data folder");
        Say(R3.strings.TxtSaveUnchanged.key, "");
        return false;
    }

    private void Ask(string key)
    {
        question.Content = QelLocalization.GetValueOf(key) ?? key;
        confirm.SetActive(true);
    }

    private void Show(SaveResult result)
    {
        var key = result.Outcome switch
        {
            SaveOutcome.Restored => R3.strings.TxtSavePutBack.key,
            SaveOutcome.Exported => R3.strings.TxtSaveExported.key,
            SaveOutcome.Copied => R3.strings.TxtSaveCopied.key,
            SaveOutcome.NoClipboard => "TxtNoClipboard",
            SaveOutcome.CopyFailed => R3.strings.TxtSaveUnchanged.key,
            SaveOutcome.NotASave => R3.strings.TxtPasteNotSave.key,
            SaveOutcome.Damaged => R3.strings.TxtPasteDamaged.key,
            _ => R3.strings.TxtSaveUnchanged.key,
        };
        // an export says where it went; a refusal's reason is for the log
        Say(key, result.Outcome == SaveOutcome.Exported ? result.Detail : "");
        if (result.Outcome != SaveOutcome.Restored)
            Fill();
    }

    private void Say(string key, string detail)
    {
        _statusKey = key;
        _statusDetail = detail;
        WriteStatus();
    }

    private void WriteStatus()
    {
        var text = _statusKey.Length == 0 ? "" : QelLocalization.GetValueOf(_statusKey) ?? _statusKey;
        status.Content = _statusDetail.Length == 0 ? text : text + "\n" + _statusDetail;
    }

    /// <summary>Reads the backups again and shows them.</summary>
    public void Fill()
    {
        _backups = Transfer.Backups.List();
        while (_rows.Count < _backups.Count)
        {
            var row = makeRow(list);
            var index = _rows.Count;
            row.restore.OnClick.AddListener(() => AskRestore(index));
            _rows.Add(row);
        }
        for (var i = 0; i < _rows.Count; i++)
        {
            _rows[i].GameObject.SetActive(i < _backups.Count);
            if (i < _backups.Count)
                Write(_rows[i], _backups[i]);
        }
        empty.GameObject.SetActive(_backups.Count == 0);
        list.GameObject.GetComponent<VerticalStack>()?.Restack();
    }

    private static void Write(BackupRow row, BackupEntry backup)
    {
        var kind = backup.Kind switch
        {
            BackupKind.Start => R3.strings.TxtBackupStart.key,
            BackupKind.Daily => R3.strings.TxtBackupDaily.key,
            _ => R3.strings.TxtBackupReplaced.key,
        };
        var culture = NumberAbbreviation.LanguageCulture();
        var s = backup.Summary;
        row.title.Content = QelLocalization.GetValueOf(kind) ?? kind;
        row.date.Content = s.SavedAt.ToString("g", culture);
        row.detail.Content = QelLocalization.GetFormatedValueOf(R3.strings.TxtBackupHolds.key,
            s.BestRunner.ToString(culture), s.PlayerLevel.ToString(culture), NumberAbbreviation.Write(s.Coins)) ?? "";
    }

    protected override void OnLanguageChanged()
    {
        if (!UI.ActiveSelf)
            return;
        WriteStatus();
        for (var i = 0; i < _backups.Count && i < _rows.Count; i++)
            Write(_rows[i], _backups[i]);
    }
}
