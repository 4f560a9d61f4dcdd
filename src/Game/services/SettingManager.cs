using Engine.Core;
using Engine.Device;
using Engine.UI;
using Quobel.Strivo;
using ZentrikEngine;
using ZentrikEngine.Localization;

namespace Quobel.Plus;

/// <summary>
/// The settings menu: the music and sound switches and volumes, reduced motion, the notation of
/// numbers, the language entry, the saves, and the studio's links.
/// A link's button shows only while its address is one the game may open.
/// </summary>
public sealed class SettingManager : LanguageFollower
{
    public const string DefaultMoreAddress = "https://strivo.example/more";
    private const float LinkSpacing = 20;

    public static SettingManager Instance = null!;

    public GameObject UI = null!;

    public string MoreAddress = DefaultMoreAddress;
    public string FacebookAddress = "";
    public string TwitterAddress = "";

    /// <summary>The row of link buttons, centred on what it shows.</summary>
    public RectTransform? links;
    public RectTransform? moreButton;
    public RectTransform? facebookButton;
    public RectTransform? twitterButton;

    /// <summary>The language entry's own name and flag of the current language.</summary>
    public Text? languageName;
    public Image? languageFlag;

    public VolumeSlider? musicVolume;
    public VolumeSlider? soundVolume;
    public MotionSwitch? motionSwitch;
    public NotationButton? notationButton;

    private WindowAnimeManager? _anime;

    protected override void Awake()
    {
        Instance = this;
        _anime = GetComponent<WindowAnimeManager>();
    }

    public void UIShow()
    {
        UI.SetActive(true);
        ShowLinks();
        ShowLanguage();
        Sound.instance.PlayButton();
        _anime?.ShowWindowAnime();
    }

    public void UIHide()
    {
        Sound.instance.PlayButton();
        _anime?.HideWindowAnime();
    }

    /// <summary>Closes the menu and opens the rating panel, whose click is the one heard.</summary>
    public void OpenRate()
    {
        _anime?.HideWindowAnime();
        RateUsManger.instance.RateUIShow();
    }

    /// <summary>Closes the menu and opens the language menu; the language menu's click is the one heard.</summary>
    public void OpenTrans()
    {
        _anime?.HideWindowAnime();
        TransManager.instance.UIShow();
    }

    /// <summary>Closes the menu and opens the saves; the saves' click is the one heard.</summary>
    public void OpenSaves()
    {
        _anime?.HideWindowAnime();
        SavesPage.instance.UIShow();
    }

    public void More() => Open(MoreAddress);

    public void Facebook() => Open(FacebookAddress);

    public void Twitter() => Open(TwitterAddress);

    public static bool CanOpen(string? address) => UrlOpener.TryValidate(address, out _, out _);

    /// <summary>Shows the link buttons whose addresses can be opened, and centres the row's shown buttons.</summary>
    public void ShowLinks()
    {
        ShowIfOpenable(moreButton, MoreAddress);
        ShowIfOpenable(facebookButton, FacebookAddress);
        ShowIfOpenable(twitterButton, TwitterAddress);
        if (links != null)
            Centre(links.Transform);
    }

    private static void ShowIfOpenable(RectTransform? button, string address) => button?.GameObject.SetActive(CanOpen(address));

    private static void Centre(Transform row)
    {
        var width = -LinkSpacing;
        for (var i = 0; i < row.ChildCount; i++)
            if (row.GetChild(i).GameObject is { ActiveSelf: true } shown && shown.GetComponent<RectTransform>() is { } rt)
                width += rt.SizeDelta.X + LinkSpacing;
        var x = -width / 2;
        for (var i = 0; i < row.ChildCount; i++)
            if (row.GetChild(i).GameObject is { ActiveSelf: true } shown && shown.GetComponent<RectTransform>() is { } rt)
            {
                rt.AnchoredPosition = rt.AnchoredPosition with { X = x + (rt.SizeDelta.X / 2) };
                x += rt.SizeDelta.X + LinkSpacing;
            }
    }

    protected override void OnLanguageChanged() => ShowLanguage();

    /// <summary>The entry shows the current language as the language menu does: its own name, its flag.</summary>
    private void ShowLanguage()
    {
        var current = QelLocalization.CurrentLanguage;
        if (languageName != null)
        {
            languageName.Content = LanguageNames.Own(current);
            languageName.LanguageTag = current.Code();
        }
        if (languageFlag != null)
            languageFlag.Sprite = Host.Resources.LoadSprite(LocalizedLanguage.FlagResourceName(current));
    }

    private static void Open(string address)
    {
        if (CanOpen(address))
            Helper.Open(address);
    }
}
