using Engine.Core;
using Engine.Device;
using Engine.Diagnostics;
using Engine.UI;
using Quobel.Strivo;
using ZentrikEngine.Localization;

namespace Quobel.Plus;

/// <summary>
/// The language menu: a button for each language, named after it, the current one ticked. Also the
/// language the game starts in: the player's last choice, else the system's, else English; a
/// language given for the run (on the command line) holds over both and is not remembered.
/// </summary>
public sealed class TransManager : LanguageFollower
{
    public const string TickName = "Tick";

    public static TransManager instance = null!;

    public GameObject TransUI = null!;
    public Transform TransList = null!;
    public ScrollRect? list;

    private WindowAnimeManager? _anime;

    protected override void Awake()
    {
        instance = this;
        _anime = GetComponent<WindowAnimeManager>();
    }

    protected override void Start()
    {
        if (QelLocalization.Instance.runLanguage is { } forRun)
        {
            if (QelLocalization.CurrentLanguage != forRun)
                QelLocalization.ChangeLanguage(forRun);
            MarkCurrent();
            return;
        }
        var stored = CPlayerPrefs.Store.GetString(QelLocalization.UserLanguagePreferenceKey, "null");
        Log.Info("userlanguage" + Shown(stored));
        var start = StartLanguage(stored, Host.SystemLanguage, IsOffered);
        // the stored name goes on as it was written, in whatever letter case
        Changelanguage(TryRead(stored, out var named) && named == start ? stored : start.ToString());
    }

    public void UIShow()
    {
        TransUI.SetActive(true);
        MarkCurrent();
        ScrollToCurrent();
        Sound.instance.PlayButton();
        _anime?.ShowWindowAnime();
    }

    public void UIHide()
    {
        Sound.instance.PlayButton();
        _anime?.HideWindowAnime();
    }

    /// <summary>
    /// Switches every text to the language and remembers it as the player's choice. A name that is
    /// no language, or a language without texts, changes nothing and is not remembered.
    /// </summary>
    public void Changelanguage(string name)
    {
        if (!TryRead(name, out var language))
        {
            Log.Warning($"'{Shown(name)}' is not a language of the game; the game stays in {QelLocalization.CurrentLanguage}");
            return;
        }
        if (!QelLocalization.ChangeLanguage(language))
            return;
        // the player's own choice holds over the run's from now on
        QelLocalization.Instance.runLanguage = null;
        // as passed in: any letter case reads back
        CPlayerPrefs.Store.SetString(QelLocalization.UserLanguagePreferenceKey, name);
        Log.Info("changelanguage" + Shown(name));
    }

    /// <summary>
    /// The language to start in: the stored choice when it names a language on offer, else the
    /// system's when it is on offer, else English. A stored value that names no language counts as none.
    /// </summary>
    public static Language StartLanguage(string? stored, SystemLanguage system, Func<Language, bool> offered)
    {
        if (TryRead(stored, out var chosen) && offered(chosen))
            return chosen;
        if (system.ToGameLanguage() is { } own && offered(own))
            return own;
        return Language.English;
    }

    /// <summary>A language name in any letter case; numbers and anything else name none.</summary>
    public static bool TryRead(string? name, out Language language)
    {
        foreach (var value in Enum.GetValues<Language>())
            if (string.Equals(value.ToString(), name, StringComparison.OrdinalIgnoreCase))
            {
                language = value;
                return true;
            }
        language = Language.English;
        return false;
    }

    protected override void OnLanguageChanged() => MarkCurrent();

    /// <summary>Ticks the current language's button, and only it.</summary>
    public void MarkCurrent()
    {
        var current = QelLocalization.CurrentLanguage.ToString();
        for (var i = 0; i < TransList.ChildCount; i++)
        {
            var row = TransList.GetChild(i);
            row.Find(TickName)?.GameObject.SetActive(row.Name == current);
        }
    }

    /// <summary>Scrolls the list about as far down as the current language's row lies in it.</summary>
    private void ScrollToCurrent()
    {
        if (list == null || TransList.Find(QelLocalization.CurrentLanguage.ToString()) is not { } row)
            return;
        // a closed menu's list was never laid out
        TransList.GameObject.GetComponent<VerticalStack>()?.Restack();
        Host.Ui.LayoutNow();
        var count = TransList.ChildCount;
        list.StopMovement();
        list.VerticalNormalizedPosition = count <= 1 ? 1 : 1 - (row.GetSiblingIndex() / (float)(count - 1));
    }

    private bool IsOffered(Language language) =>
        TransList.Find(language.ToString()) != null && QelLocalization.Instance.HasLanguage(language);

    // a damaged store may hold anything: the log gets a short, printable piece of it
    private static string Shown(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return "";
        var shown = value.Length > 40 ? value[..40] + "…" : value;
        foreach (var c in shown)
            if (char.IsControl(c))
                return Uri.EscapeDataString(shown);
        return shown;
    }
}
