using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quobel.Plus;
using ZentrikEngine.Localization;

namespace Quobel.Strivo;

/// <summary>
/// The lap gift: a box that takes one point a lap and, full, gives a gift box with a runner of its
/// level; gems raise its level, at most to seven below the best runner, for better runners and
/// longer fillings.
/// </summary>
public sealed class ExtraBox : Behaviour
{
    public const float BarWidth = 485;
    public const float BarHeight = 39;
    public const int BoxEnabledAbove = 8;
    public const int LevelsBelowBest = 7;

    public static ExtraBox instance = null!;

    public GameObject Btn = null!;
    public GameObject BtnAni = null!;
    public GameObject BtnUp = null!;
    public GameObject UI = null!;
    public GameObject UIMain = null!;
    public GameObject UIWindow = null!;
    public GameObject RewardBtn = null!;
    public Text? progressTxt;
    public Text? costTxt;
    public Image? carImg;
    public Image? carImg1;
    public Image? carImg2;
    public int RubyCost;
    public Image? progress;
    public int expLevel;
    public int expNeed;
    public int expHave;
    public bool extraNum;
    public float AnimeDuration = 0.35f;
    public Vector3 UIPos;

    /// <summary>The filling shown on the main screen's button as well.</summary>
    public Image? btnProgress;

    /// <summary>The slides of the box panel and of the level-up window.</summary>
    public WindowAnimeManager? mainAnime;
    public WindowAnimeManager? windowAnime;

    // each opening of a panel takes one claim: the panel takes a while to slide away
    private bool _mainOpen;
    private bool _windowOpen;
    private int _uiGeneration;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (mainAnime?.WindowUI is { } rest)
            UIPos = new Vector3(rest.AnchoredPosition, 0);
        init();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null!;
    }

    public void init()
    {
        if (Utils.GetUnlockedRunnerLevel() > BoxEnabledAbove)
            extraNum = true;
        else
            Btn.SetActive(false);
        expLevel = Utils.GetExtraLv();
        expNeed = Utils.GetExtraExp(expLevel);
        expHave = Math.Min(Utils.GetExtraExpNow(), expNeed);
        BtnUp.SetActive(CanRaise());
        SetPicture(carImg, expLevel);
        ResetProgress();
        SetWindow();
    }

    /// <summary>The box may be at most seven levels below the best runner, and there must be a next level.</summary>
    public bool CanRaise() =>
        Utils.GetUnlockedRunnerLevel() - LevelsBelowBest >= expLevel && expLevel + 1 < LevelManager.Instance.LevelData.Count;

    public bool IsFull => expHave >= expNeed;

    public void ResetProgress()
    {
        var full = IsFull;
        var shown = full ? expNeed : expHave;
        var fraction = full ? 1f : MathF.Min(1f, (float)expHave / expNeed);
        if (progressTxt != null)
            progressTxt.Content = shown.ToString(CultureInfo.CurrentCulture) + "/" + expNeed.ToString(CultureInfo.CurrentCulture);
        if (progress != null)
            progress.FillAmount = fraction;
        if (btnProgress != null)
            btnProgress.FillAmount = fraction;
        RewardBtn.SetActive(full);
        BtnAni.SetActive(full);
    }

    public void SetWindow()
    {
        var rows = LevelManager.Instance.LevelData;
        RubyCost = rows[expLevel].extraCost;
        if (costTxt != null)
            costTxt.Content = RubyCost.ToString(CultureInfo.CurrentCulture);
        SetPicture(carImg1, expLevel);
        SetPicture(carImg2, Math.Min(expLevel + 1, rows.Count - 1));
    }

    /// <summary>
    /// After every lap: one point, kept in the store at once so a quit loses none; a full box takes
    /// no more until it is claimed.
    /// </summary>
    public void AddExp()
    {
        if (extraNum && !Btn.ActiveSelf)
            Btn.SetActive(true);
        if (IsFull)
            return;
        expHave++;
        Utils.SetExtraExpNow(expHave);
        ResetProgress();
    }

    /// <summary>The claim button: a gift box with the box's runner on a free place, or a tip when there is none.</summary>
    public void GetReward()
    {
        if (!_mainOpen || !IsFull)
            return;
        var home = HomeController.instance;
        var place = home.parkingManager.GetEmptyPlace();
        if (place != null)
        {
            home.playerLevel.UpdateProgress(expLevel);
            home.SpawnABox(expLevel, place).StartAutoOpen();
            expNeed++;
            Utils.SetExtraExp(expNeed);
            expHave = 0;
            Utils.SetExtraExpNow(expHave);
            ResetProgress();
            BtnAni.SetActive(false);
            IAD.IADs.ShowInterstitialAd(2);
            MissionManager.Instance.AddMissionNum(MissionData.Owned);
            MissionManager.Instance.AddMissionNum(MissionData.ExtraGift);
        }
        else
        {
            Toast.instance.ShowMessage(R3.strings.TipNeedMoreSpace.ToString(), 2f);
        }
        home.SaveGame();
        HideUI();
    }

    /// <summary>The window's buy button: one level up for gems, once per opening and only under the rule.</summary>
    public void LevelUp()
    {
        if (!_windowOpen || !CanRaise())
            return;
        var gems = CurrencyController.GetBalance(2);
        if (gems >= RubyCost && CurrencyController.DebitBalance("Extrabox", 2, RubyCost))
        {
            expLevel++;
            Utils.SetExtraLv(expLevel);
            SetPicture(carImg, expLevel);
            expNeed = Math.Max(1, LevelManager.Instance.LevelData[expLevel].extraExp);
            Utils.SetExtraExp(expNeed);
            expHave = 0;
            Utils.SetExtraExpNow(expHave);
            ResetProgress();
            HideWindow();
            init();
            HomeController.instance.playerLevel.UpdateProgress(1);
            return;
        }
        RubyNotice.Instance.RubiesNum = RubyNotice.Missing(RubyCost, gems);
        RubyNotice.Instance.UIShow();
    }

    /// <summary>A new best runner level: level 9 opens the box, and the level-up may be offered again.</summary>
    public void OnNewBestLevel(int level)
    {
        if (level > BoxEnabledAbove)
            extraNum = true;
        if (CanRaise())
            BtnUp.SetActive(true);
    }

    public void ShowUI()
    {
        Sound.instance.PlayButton();
        _uiGeneration++;
        UI.SetActive(true);
        ResetProgress();
        AniMainShow();
    }

    public void HideUI()
    {
        Sound.instance.PlayButton();
        AniMainHide();
        StartCoroutine(HideUIAfter(++_uiGeneration));
    }

    public void ShowWindow()
    {
        if (!_mainOpen)
            return;
        Sound.instance.PlayButton();
        AniMainHide();
        AniWindowShow();
    }

    public void HideWindow()
    {
        if (!_windowOpen)
            return;
        BtnUp.SetActive(CanRaise());
        Sound.instance.PlayButton();
        AniWindowHide();
        AniMainShow();
    }

    public void AniMainShow()
    {
        _mainOpen = true;
        Slide(mainAnime, UIMain, show: true);
    }

    public void AniMainHide()
    {
        _mainOpen = false;
        Slide(mainAnime, UIMain, show: false);
    }

    public void AniWindowShow()
    {
        _windowOpen = true;
        SetWindow();
        Slide(windowAnime, UIWindow, show: true);
    }

    public void AniWindowHide()
    {
        _windowOpen = false;
        Slide(windowAnime, UIWindow, show: false);
    }

    private static void Slide(WindowAnimeManager? anime, GameObject panel, bool show)
    {
        if (anime == null)
            panel.SetActive(show);
        else if (show)
            anime.ShowWindowAnime();
        else
            anime.HideWindowAnime();
    }

    private System.Collections.IEnumerator HideUIAfter(int generation)
    {
        yield return new Engine.Timing.WaitForSeconds(AnimeDuration);
        // opened again meanwhile: it stays
        if (generation == _uiGeneration)
            UI.SetActive(false);
    }

    private static void SetPicture(Image? image, int index)
    {
        if (image != null)
            image.Sprite = LevelManager.Instance.GetSprite(LevelManager.Instance.LevelData[index].ParkImg);
    }
}
