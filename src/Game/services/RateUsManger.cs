using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Quobel.Strivo;
using ZentrikEngine;
using ZentrikEngine.Localization;

namespace Quobel.Plus;

/// <summary>
/// The rating prompt: every 31st lap asks for a rating, through the platform's in-app review while
/// there is one, else through the game's own panel and its link to the store page; until the player
/// says never, or has opened the store page.
/// </summary>
public sealed class RateUsManger : Behaviour
{
    public const string ShowRateKey = "ShowRate";
    public const string AutoShowRateKey = "AutoShowRate";
    public const string InAppRateKey = "InAppRate";

    /// <summary>1 while a prompt that came due waits for a quiet moment; it opens once.</summary>
    public const string RateOwedKey = "RateOwed";

    /// <summary>Real seconds without a press before the prompt may open by itself.</summary>
    public const float QuietSeconds = 3f;

    /// <summary>Laps that only count; the next one prompts.</summary>
    public const int LapsBetween = 30;

    public const string DefaultLink = "https://play.google.com/store/apps/details?id=com.quobel.strivo";
    private const float ButtonSpacing = 40;

    public static RateUsManger instance = null!;

    /// <summary>The platform's review flow; the desktop's has none.</summary>
    public static IReviewService Review { get; set; } = new DesktopReviewService();

    public GameObject RateUI = null!;
    public GameObject NeverBtn = null!;

    /// <summary>The store button: beside the never button while that shows, in the middle otherwise.</summary>
    public RectTransform? rateButton;

    public string Link = DefaultLink;

    private WindowAnimeManager? _anime;
    private WindowAnimeManager[] _dialogs = [];
    private AdStandInCard[] _cards = [];

    public bool IsOpen => _anime?.IsOpen ?? RateUI.ActiveSelf;

    protected override void Awake()
    {
        instance = this;
        _anime = GetComponent<WindowAnimeManager>();
    }

    protected override void Start()
    {
        // the scene starts with the panel closed, as a close would leave it, but without the click
        NeverBtn.SetActive(false);
        Arrange();
        // the scene's dialogs are all made by now; a quiet moment is one with none of them open
        _dialogs = World.FindObjectsOfType<WindowAnimeManager>(includeInactive: true).ToArray();
        _cards = World.FindObjectsOfType<AdStandInCard>(includeInactive: true).ToArray();
    }

    protected override void Update()
    {
        if (CPlayerPrefs.Store.GetInt(RateOwedKey, 0) == 0 || !IsQuiet())
            return;
        CPlayerPrefs.Store.SetInt(RateOwedKey, 0);
        if (CPlayerPrefs.Store.GetInt(AutoShowRateKey, 0) != 0)
            return;
        Log.Info("popup rating opened");
        if (CPlayerPrefs.Store.GetInt(InAppRateKey, 0) != 0)
        {
            RateUIShow();
            ShowNever();
        }
        else
        {
            OpenReview();
        }
    }

    /// <summary>No dialog open or waiting to open, no video playing, and no press for a few seconds.</summary>
    public bool IsQuiet()
    {
        var input = Host.Input;
        if (input.PressOrDragInProgress || input.SecondsSincePressOrDrag < QuietSeconds)
            return false;
        if (PopupQueue.instance is { IsIdle: false })
            return false;
        foreach (var d in _dialogs)
            if (d.IsOpen || (d.MainUI != null && d.MainUI.ActiveInHierarchy))
                return false;
        foreach (var c in _cards)
            if (c.IsShowing)
                return false;
        return true;
    }

    /// <summary>After every completed lap.</summary>
    public void RateUIAutoShow()
    {
        var store = CPlayerPrefs.Store;
        if (store.GetInt(AutoShowRateKey, 0) != 0)
            return;
        var laps = store.GetInt(ShowRateKey, 0);
        if (laps < LapsBetween)
        {
            // a count gone astray on disk counts again from the start
            store.SetInt(ShowRateKey, laps < 0 ? 1 : laps + 1);
            return;
        }
        // asked at a quiet moment, not over whatever the player is doing: kept until then, once
        store.SetInt(RateOwedKey, 1);
        store.SetInt(ShowRateKey, 0);
        Log.Info("rating prompt due");
    }

    /// <summary>Asks the platform's review flow; when it has none, the game's own panel opens.</summary>
    public void OpenReview() => StartCoroutine(ReviewFlow());

    public void RateUIShow()
    {
        RateUI.SetActive(true);
        Arrange();
        Sound.instance.PlayButton();
        _anime?.ShowWindowAnime();
    }

    public void RateUIHide()
    {
        NeverBtn.SetActive(false);
        Sound.instance.PlayButton();
        _anime?.HideWindowAnime();
    }

    public void NeverShow()
    {
        CPlayerPrefs.Store.SetInt(AutoShowRateKey, 1);
        RateUIHide();
    }

    /// <summary>Opens the store page; only a page that did open stops the prompts. The panel stays.</summary>
    public void OpenUrl()
    {
        if (Helper.Open(Link).Opened)
        {
            CPlayerPrefs.Store.SetInt(AutoShowRateKey, 1);
            return;
        }
        Toast.instance.ShowMessage(R3.strings.TxtStoreNotOpened.ToString(), 2f);
    }

    private IEnumerator ReviewFlow()
    {
        var request = Review.RequestReviewFlow();
        while (!request.IsDone)
            yield return null;
        if (request.Error != ReviewErrorCode.NoError || request.Result is not { } flow)
        {
            Log.Info("requestFlowOperation:" + request.Error);
            CPlayerPrefs.Store.SetInt(InAppRateKey, 0);
            RateUIShow();
            ShowNever();
            yield break;
        }
        var launch = Review.LaunchReviewFlow(flow);
        while (!launch.IsDone)
            yield return null;
        if (launch.Error != ReviewErrorCode.NoError)
            yield break;
        CPlayerPrefs.Store.SetInt(InAppRateKey, 1);
        Log.Info("open review over !");
    }

    private void ShowNever()
    {
        NeverBtn.SetActive(true);
        Arrange();
    }

    private void Arrange()
    {
        if (rateButton == null || NeverBtn.GetComponent<RectTransform>() is not { } never)
            return;
        if (!NeverBtn.ActiveSelf)
        {
            rateButton.AnchoredPosition = rateButton.AnchoredPosition with { X = 0 };
            return;
        }
        var half = (never.SizeDelta.X + rateButton.SizeDelta.X + ButtonSpacing) / 2;
        never.AnchoredPosition = never.AnchoredPosition with { X = -half + (never.SizeDelta.X / 2) };
        rateButton.AnchoredPosition = rateButton.AnchoredPosition with { X = half - (rateButton.SizeDelta.X / 2) };
    }
}
