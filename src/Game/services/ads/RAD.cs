using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Quobel.Strivo;
using ZentrikEngine.Localization;

namespace Quobel.Plus;

/// <summary>
/// Rewarded videos: six slots over three ad units, the loaded one of the highest tier plays, and
/// the reward the requesting feature asked for is paid when the video has been watched.
/// </summary>
public sealed class RAD : Behaviour
{
    public const string AdstimesKey = "Adstimes";
    public const int FreeRubies = 5;
    public const int FirstBtnNum = 40;

    public static RAD RADs = null!;

    /// <summary>Pays mode 4: the doubled mission reward, set by the missions.</summary>
    public static Action? MissionDoubleReward;

    /// <summary>Pays mode 3: the doubled bonus, set by the bonus dialog.</summary>
    public static Action? BonusDoubleReward;

    public string adUnitIdHigh = "unexpected_platform";
    public string adUnitIdMiddle = "unexpected_platform";
    public string adUnitIdAll = "unexpected_platform";

    public int mode;
    public GameObject? RewardBtn;
    public int BtnNum = FirstBtnNum;
    public int Adstimes;

    private IAdService _service = null!;
    private readonly AdSlots<IRewardedAd> _slots;
    private Action? _loaded, _earned, _closed;
    private Action<long>? _paid;

    public RAD() => _slots = new AdSlots<IRewardedAd>(slot => CreateAndLoadRewardedAd(UnitOf(slot)), Unsubscribe);

    public IRewardedAd? H1 { get => _slots[0]; set => _slots[0] = value; }
    public IRewardedAd? H2 { get => _slots[1]; set => _slots[1] = value; }
    public IRewardedAd? M1 { get => _slots[2]; set => _slots[2] = value; }
    public IRewardedAd? M2 { get => _slots[3]; set => _slots[3] = value; }
    public IRewardedAd? A1 { get => _slots[4]; set => _slots[4] = value; }
    public IRewardedAd? A2 { get => _slots[5]; set => _slots[5] = value; }
    public List<IRewardedAd?> AdList => _slots.AdList;
    public IRewardedAd? AdToShow { get => _slots.AdToShow; set => _slots.AdToShow = value; }
    public int IDtoShow { get => _slots.IDtoShow; set => _slots.IDtoShow = value; }

    protected override void Awake()
    {
        RADs = this;
        _loaded = HandleRewardedAdLoaded;
        _earned = HandleUserEarnedReward;
        _closed = HandleRewardedAdClosed;
        _paid = static _ => { };
    }

    protected override void Start()
    {
        _service = AdServices.Service;
        _service.SetUserConsent(AdConsentSetting.Get());
        RequestAds();
        ResetTime();
    }

    protected override void OnDestroy() => _slots.DestroyAll();

    /// <summary>True while a video can play at once.</summary>
    public bool IsReady() => _slots.IsReady;

    public void RewardCoins() => Play(0);

    public void RewardRuby() => Play(1);

    public void SpeedUp() => Play(2);

    public void Bouns() => Play(3);

    public void PlayMode4Video() => Play(4);

    private void Play(int m)
    {
        mode = m;
        ShowRewardBasedVideo();
    }

    public void ShowRewardBasedVideo()
    {
        if (!_slots.ShowChosen())
        {
            Log.Info("Reward based video ad is not ready yet");
            // a request that can't be met says so, rather than doing nothing
            Toast.instance?.ShowMessage(R3.strings.TipsAdLoading.ToString(), 2f);
        }
        RequestAds();
        // a button that only plays a video is not left up with none to play
        if (!IsReady())
            RewardBtn?.SetActive(false);
    }

    /// <summary>Each completed lap: with a video ready the free-gems button comes closer, without one it hides.</summary>
    public void ShowRewardBtn()
    {
        if (IsReady())
        {
            if (BtnNum != 0)
                BtnNum--;
            else if (RewardBtn is { ActiveSelf: false })
                PopupQueue.Appear("free gems button", _showRewardBtn ??= ShowRewardBtnNow);
        }
        else
        {
            if (_showRewardBtn != null)
                PopupQueue.Withdraw(_showRewardBtn);
            RewardBtn?.SetActive(false);
        }
    }

    private Action? _showRewardBtn;

    // a video may have gone while the button waited to appear
    private void ShowRewardBtnNow() => RewardBtn?.SetActive(IsReady());

    public void RequestAds() => _slots.Refill();

    public void SetAds() => _slots.Choose();

    public IRewardedAd CreateAndLoadRewardedAd(string adUnitId)
    {
        var ad = _service.CreateRewardedAd(adUnitId);
        ad.OnAdLoaded += _loaded;
        ad.OnUserEarnedReward += _earned;
        ad.OnAdClosed += _closed;
        ad.OnAdPaid += _paid;
        ad.LoadAd();
        return ad;
    }

    /// <summary>The count of videos watched goes on from what was stored.</summary>
    public void ResetTime() => Adstimes = Math.Max(0, CPlayerPrefs.Store.GetInt(AdstimesKey, 0));

    public void NewEvent()
    {
        var name = "Ads" + Adstimes.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Adstimes++;
        CPlayerPrefs.Store.SetInt(AdstimesKey, Adstimes);
        DataManager.instance?.DataUpload(name);
    }

    public void HandleRewardedAdLoaded()
    {
        // chosen first, so the buttons below see the video that just loaded
        SetAds();
        if (OfflineEarning.Instance != null)
            OfflineEarning.Instance.SetBtns();
        if (SpeedX2Dialog.instance != null)
            SpeedX2Dialog.instance.RADBtn?.SetActive(true);
    }

    public void HandleRewardedAdClosed()
    {
        Log.Info("HandleRewardedAdClosed event received");
        _slots.Closed();
        RequestAds();
    }

    public void HandleUserEarnedReward()
    {
        Log.Info("========HandleRewardBasedVideoRewarded========");
        PayReward(mode);
        mode = 5;
        if (IAD.IADs != null)
            IAD.IADs.numShow = 5;
        NewEvent();
        RequestAds();
    }

    private void PayReward(int m)
    {
        switch (m)
        {
            case 0:
                OfflineEarning.Instance?.Double();
                break;
            case 1:
                CurrencyController.CreditBalance(2, FreeRubies);
                FlyAniManager.instance?.CreateItem(2, FreeRubies);
                RewardBtn?.SetActive(false);
                BtnNum = Utils.GetNumOfPlaces() * 20;
                break;
            case 2:
                SpeedX2Dialog.instance?.FreeSpeedUp();
                break;
            case 3:
                BonusDoubleReward?.Invoke();
                break;
            case 4:
                MissionDoubleReward?.Invoke();
                break;
        }
    }

    private void Unsubscribe(IRewardedAd ad)
    {
        ad.OnAdLoaded -= _loaded;
        ad.OnUserEarnedReward -= _earned;
        ad.OnAdClosed -= _closed;
        ad.OnAdPaid -= _paid;
    }

    private string UnitOf(int slot) => AdSlots<IRewardedAd>.UnitOf(slot, adUnitIdHigh, adUnitIdMiddle, adUnitIdAll);
}
