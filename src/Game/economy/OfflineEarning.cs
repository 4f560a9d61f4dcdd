using Engine.Core;
using Quobel.Plus;
using ZentrikEngine.Localization;

namespace Quobel.Strivo;

/// <summary>The welcome-back popup: what the runners earned while the player was away, taken once, doubled or not.</summary>
public sealed class OfflineEarning : Behaviour
{
    public const int MaxSeconds = 20000;
    public const int MinSeconds = 60;
    public const int DoubleCost = 5;

    // the amount the open popup offers, kept until it is taken: a game closed or killed with the
    // popup open offers it again at the next start, with what the time since earned
    public const string OfferKey = "offline_offer";

    public static OfflineEarning Instance = null!;

    public TrimNumberText? valueTxt;
    public Engine.UI.Text? awayTxt;
    public int value;
    public int Doublevalue;
    public int offlineEarningRate = 5;
    public int RubyCost = DoubleCost;
    public GameObject? AdBtn;
    public GameObject UI = null!;

    private WindowAnimeManager? _anime;
    // one payment per popup: a video reward arriving after the gems paid pays nothing more
    private bool _paid = true;

    protected override void Awake()
    {
        Instance = this;
        _anime = GetComponent<WindowAnimeManager>();
    }

    public bool IsOpen => _anime?.IsOpen ?? UI.ActiveSelf;

    public void UIShow()
    {
        UI.SetActive(true);
        _anime?.ShowWindowAnime();
    }

    public void UIHide() => _anime?.HideWindowAnime();

    /// <summary>What an earlier popup offered and was never taken; 0 when nothing is owed.</summary>
    public static int Owed() => StoredValueRepair.IntIn(OfferKey, 0, 0, int.MaxValue);

    public void ShowEarning(int time)
    {
        var earned = time >= MinSeconds ? Payout(time, HomeController.instance.slotManager.EarningPerSec, offlineEarningRate) : 0;
        value = (int)Math.Min((long)Owed() + earned, int.MaxValue);
        CPlayerPrefs.SetInt(OfferKey, value);
        CPlayerPrefs.Save();
        _paid = false;
        if (awayTxt != null)
            awayTxt.Content = TimeAway(time);
        Show(value);
        SetBtns();
    }

    /// <summary>
    /// Seconds away (at most 20000) × earning per second × rate percent, in 64 bits, then as a float
    /// over 100 with the fraction dropped; beyond the int range it is the int maximum.
    /// </summary>
    public static int Payout(long seconds, long earningPerSec, int ratePercent)
    {
        var t = Math.Clamp(seconds, 0, MaxSeconds);
        var product = t * Math.Max(0, earningPerSec) * Math.Max(0, ratePercent);
        var coins = (float)product / 100f;
        return coins >= int.MaxValue ? int.MaxValue : (int)coins;
    }

    /// <summary>The whole time away in hours and minutes, though the pay stops counting at <see cref="MaxSeconds"/>.</summary>
    public static string TimeAway(long seconds)
    {
        var minutes = Math.Max(0, seconds) / 60;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        return R3.strings.TxtAwayFor.Format((minutes / 60).ToString(culture), (minutes % 60).ToString(culture)) ?? "";
    }

    /// <summary>Twice the amount, held at the top of the int range rather than wrapping round.</summary>
    public static int Doubled(int amount) => (int)Math.Min(2L * Math.Max(0, amount), int.MaxValue);

    public void SetBtns() => AdBtn?.SetActive(RAD.RADs.IsReady());

    public void ClaimClick()
    {
        if (!TakePayment())
            return;
        CurrencyController.CreditBalance(0, value);
        FlyAniManager.instance.CreateItem(0, 10);
        HomeController.instance.CloseOffEarning();
    }

    public void DoubleClaimClick()
    {
        RAD.RADs.mode = 0;
        RAD.RADs.ShowRewardBasedVideo();
        // the video it played is used up: the button waits for the next one to load
        SetBtns();
    }

    public void Double()
    {
        if (!TakePayment())
            return;
        Doublevalue = Doubled(value);
        Show(Doublevalue);
        CurrencyController.CreditBalance(0, Doublevalue);
        FlyAniManager.instance.CreateItem(0, 20);
        UIHide();
    }

    public void RubyDoubleBtn()
    {
        var gems = CurrencyController.GetBalance(2);
        if (gems >= DoubleCost)
        {
            if (_paid)
                return;
            CurrencyController.DebitBalance("Offline", 2, DoubleCost);
            Double();
            HomeController.instance.playerLevel.UpdateProgress(1);
            return;
        }
        RubyNotice.Instance.RubiesNum = RubyNotice.Missing(RubyCost, gems);
        RubyNotice.Instance.UIShow();
    }

    private bool TakePayment()
    {
        if (_paid)
            return false;
        _paid = true;
        // saved with the coins it pays, at the next save
        CPlayerPrefs.DeleteKey(OfferKey);
        return true;
    }

    private void Show(int amount)
    {
        if (valueTxt != null)
            valueTxt.text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
