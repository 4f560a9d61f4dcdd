using System.Globalization;
using Engine.Core;
using Engine.UI;
using Quobel.Plus;

namespace Quobel.Strivo;

/// <summary>
/// The bonus reward: every (places × 20) + 1 laps a button offers ten laps of the best runner, which
/// a video doubles once and gems double up to five times in all before the coins are taken.
/// </summary>
public sealed class BounsManager : Behaviour
{
    public const string AutoShowKey = "BounsAutoShow";
    public const int MaxDoublings = 5;
    public const int LapsWorth = 10;

    // a bonus whose button showed, and the doublings already paid for on it: both outlive a quit
    public const string ShownKey = "bouns_shown";
    public const string TimesKey = "bouns_times";

    public static BounsManager instance = null!;

    public GameObject? mode3rad;
    public GameObject UI = null!;
    public GameObject BtnAds = null!;
    public GameObject BtnCost = null!;
    public GameObject BtnUI = null!;
    public Text? RubyCostText;
    public Text? CoinsText;
    public int CoinNum;
    public int TimesNum;
    public int RubyCost = 2;

    /// <summary>What the popup will pay: ten laps of the best runner doubled five times leave an int behind.</summary>
    public long CoinValue;

    /// <summary>The doubling video's button: usable only while a video can play.</summary>
    public Button? adsButton;

    private WindowAnimeManager? _anime;
    private Action? _doubled;
    private Action? _showButton;
    // one claim per opening: the popup takes a while to slide away
    private bool _claimed = true;

    public bool IsOpen => _anime?.IsOpen ?? UI.ActiveSelf;

    protected override void Awake()
    {
        instance = this;
        _anime = GetComponent<WindowAnimeManager>();
        _doubled = DoubleValue;
        _showButton = ShowButton;
        RAD.BonusDoubleReward = _doubled;
    }

    protected override void Start()
    {
        mode3rad ??= RAD.RADs?.GameObject;
        BtnUI.SetActive(IsOwed());
    }

    protected override void OnDestroy()
    {
        if (RAD.BonusDoubleReward == _doubled)
            RAD.BonusDoubleReward = null;
        if (instance == this)
            instance = null!;
    }

    protected override void Update()
    {
        if (adsButton == null || !UI.ActiveSelf)
            return;
        var ready = RAD.RADs != null && RAD.RADs.IsReady();
        if (adsButton.Interactable != ready)
            adsButton.Interactable = ready;
    }

    /// <summary>After every lap: the button shows once the laps since it last showed pass places × 20.</summary>
    public void BounsAutoShow()
    {
        var store = CPlayerPrefs.Store;
        var n = Math.Max(0, store.GetInt(AutoShowKey, 0));
        if (n < Utils.GetNumOfPlaces() * 20)
        {
            store.SetInt(AutoShowKey, n + 1);
            return;
        }
        // one bonus at a time: the laps go on counting toward the next until this one is taken
        if (IsOpen)
            return;
        CPlayerPrefs.SetInt(ShownKey, 1);
        store.SetInt(AutoShowKey, 0);
        PopupQueue.Appear("bonus button", _showButton!);
    }

    // the bonus may have been opened from the button's last showing meanwhile
    private void ShowButton() => BtnUI.SetActive(IsOwed() && !IsOpen);

    public void UIShow()
    {
        if (IsOpen || !IsOwed())
            return;
        _claimed = false;
        TimesNum = StoredTimes();
        BtnUI.SetActive(false);
        UI.SetActive(true);
        BtnAds.SetActive(true);
        BtnCost.SetActive(true);
        var best = Utils.GetUnlockedRunnerLevel();
        CoinNum = LevelManager.Instance.LevelData[best - 1].earnings;
        CoinValue = BaseValue(CoinNum);
        for (var i = 0; i < TimesNum; i++)
            CoinValue = Doubled(CoinValue);
        ResetUI();
        Sound.instance.PlayButton();
        _anime?.ShowWindowAnime();
    }

    public void RubyDoubleBtn()
    {
        if (_claimed || TimesNum >= MaxDoublings)
            return;
        var price = DoublingPrice(RubyCost, TimesNum);
        var gems = CurrencyController.GetBalance(2);
        if (gems >= price && CurrencyController.DebitBalance("Bouns", 2, price))
        {
            Double();
            HomeController.instance.playerLevel.UpdateProgress(1);
            return;
        }
        RubyNotice.Instance.RubiesNum = RubyNotice.Missing(price, gems);
        RubyNotice.Instance.UIShow();
    }

    public void AdsDoubleBtn()
    {
        if (_claimed || TimesNum > 0)
            return;
        Sound.instance.PlayButton();
        var rad = mode3rad?.GetComponent<RAD>() ?? RAD.RADs;
        rad.Bouns();
    }

    /// <summary>The doubling video was watched: only the first doubling can be a video's, and only while the popup is open.</summary>
    public void DoubleValue()
    {
        if (_claimed || TimesNum > 0)
            return;
        Double();
    }

    public void ResetUI()
    {
        if (RubyCostText != null)
            RubyCostText.Content = DoublingPrice(RubyCost, TimesNum).ToString(CultureInfo.CurrentCulture);
        if (CoinsText?.GetComponent<TrimNumberText>() is { } trim)
            trim.text = CoinValue.ToString(CultureInfo.CurrentCulture);
        else if (CoinsText != null)
            CoinsText.Content = CoinValue.ToString(CultureInfo.CurrentCulture);
        if (TimesNum >= MaxDoublings)
            BtnCost.SetActive(false);
        if (TimesNum > 0)
            BtnAds.SetActive(false);
    }

    /// <summary>The claim: pays the coins once, whatever else is pressed while the popup slides away.</summary>
    public void UIHide()
    {
        if (_claimed)
            return;
        _claimed = true;
        CurrencyController.CreditBalance(0, CoinValue);
        CPlayerPrefs.SetInt(ShownKey, 0);
        CPlayerPrefs.SetInt(TimesKey, 0);
        FlyAniManager.instance.CreateItem(0, (3 * TimesNum) + 3);
        Sound.instance.PlayButton();
        if (_anime != null)
            _anime.HideWindowAnime();
        else
            UI.SetActive(false);
    }

    /// <summary>Ten laps of a runner earning <paramref name="earnings"/> a lap.</summary>
    public static long BaseValue(int earnings) => LapsWorth * (long)Math.Max(0, earnings);

    /// <summary>Twice the value, held at the top of the range rather than wrapping round to a debt.</summary>
    public static long Doubled(long value) => value >= long.MaxValue / 2 ? long.MaxValue : Math.Max(0, value) * 2;

    /// <summary>The base raised to the doublings done plus one, as a float power with the fraction dropped: 2, 4, 8, 16, 32.</summary>
    public static int DoublingPrice(int rubyCost, int timesDone)
    {
        var price = MathF.Pow(rubyCost, timesDone + 1);
        return price >= int.MaxValue ? int.MaxValue : (int)price;
    }

    private void Double()
    {
        TimesNum++;
        CoinValue = Doubled(CoinValue);
        CPlayerPrefs.SetInt(TimesKey, TimesNum);
        ResetUI();
    }

    private static bool IsOwed() => CPlayerPrefs.GetInt(ShownKey, 0) != 0;

    private static int StoredTimes() => Math.Clamp(CPlayerPrefs.GetInt(TimesKey, 0), 0, MaxDoublings);
}
