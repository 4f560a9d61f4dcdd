using Engine.Core;
using Engine.UI;
using Quobel.Strivo;
using ZentrikEngine;
using ZentrikEngine.Localization;

namespace Quobel.Plus;

/// <summary>
/// Asks before an address leaves the game: the app's icon, its name and line, where the link goes,
/// and a button that hands the address to the system's opener.
/// </summary>
public sealed class LinkManager : LanguageFollower
{
    public static LinkManager instance = null!;

    public Image? iconimg;
    public GameObject UI = null!;
    public string Address = "";

    public Text? appName;
    public Text? tagline;
    public Text? addressText;

    private WindowAnimeManager? _anime;
    private string _taglineKey = "";

    protected override void Awake()
    {
        instance = this;
        _anime = GetComponent<WindowAnimeManager>();
    }

    public void UIShow()
    {
        UI.SetActive(true);
        Sound.instance.PlayButton();
        _anime?.ShowWindowAnime();
    }

    public void UIHide()
    {
        Sound.instance.PlayButton();
        _anime?.HideWindowAnime();
    }

    /// <summary>The open button: the address goes to the system's opener only, which refuses what isn't a web or store address.</summary>
    public void OpenLink() => Helper.Open(Address);

    public void SetImg(Image? img)
    {
        if (iconimg != null)
            iconimg.Sprite = img?.Sprite;
    }

    public void SetLink(string strings)
    {
        Address = strings ?? "";
        // where the link leads, in a line: the site, not the whole address with its query
        if (addressText != null)
            addressText.Content = Uri.TryCreate(Address, UriKind.Absolute, out var uri) && uri.Host.Length > 0 ? uri.Host : Address;
    }

    /// <summary>The promoted app's name and the key of its line.</summary>
    public void SetApp(string name, string taglineKey)
    {
        if (appName != null)
            appName.Content = name;
        _taglineKey = taglineKey;
        OnLanguageChanged();
    }

    protected override void OnLanguageChanged()
    {
        if (tagline != null)
            LocalizedString.Show(tagline, _taglineKey.Length == 0 ? "" : UiText.Get(_taglineKey));
    }
}
