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

    public IRewardedAd? H1, H2, M1, M2, A1, A2;
    public readonly List<IRewardedAd?> AdList = new(6);
    public IRewardedAd? AdToShow;
    public int IDtoShow;
    public int mode;
    public GameObject? RewardBtn;
    public int BtnNum = FirstBtnNum;
    public int Adstimes;

    private IAdService _service = null!;
    // the video on screen: kept until it has closed, so that its reward still reaches us
    private IRewardedAd? _shown;
    private Action? _loaded, _earned, _closed;
    private Action<long>? _paid;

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

    protected override void OnDestroy()
    {
        for (var i = 0; i < 6; i++)
            Slot(i)?.Destroy();
        _shown?.Destroy();
    }

    /// <summary>True while a video can play at once.</summary>
    public bool IsReady() => AdToShow != null && AdToShow.IsLoaded();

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
        if (IsReady())
        {
            _shown = AdToShow;
            AdToShow!.Show();
        }
        else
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

    public void RequestAds()
    {
        for (var i = 0; i < 6; i++)
        {
            var ad = Slot(i);
            if (ad != null && ad.IsLoaded())
                continue;
            // the ad it replaces is let go, not left loading with nobody listening
            if (ad != null && !ReferenceEquals(ad, _shown))
                Release(ad);
            SetSlot(i, CreateAndLoadRewardedAd(UnitOf(i)));
        }
        SetAds();
    }

    public void SetAds()
    {
        AdList.Clear();
        for (var i = 0; i < 6; i++)
            AdList.Add(Slot(i));
        for (var i = 5; i >= 0; i--)
        {
            if (AdList[i] is { } ad && ad.IsLoaded())
            {
                IDtoShow = i;
                AdToShow = ad;
            }
        }
    }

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
        if (_shown != null)
        {
            var done = _shown;
            _shown = null;
            if (!IsInSlot(done))
                Release(done);
        }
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

    private void Release(IRewardedAd ad)
    {
        ad.OnAdLoaded -= _loaded;
        ad.OnUserEarnedReward -= _earned;
        ad.OnAdClosed -= _closed;
        ad.OnAdPaid -= _paid;
        ad.Destroy();
        if (ReferenceEquals(AdToShow, ad))
            AdToShow = null;
    }

    private bool IsInSlot(IRewardedAd ad)
    {
        for (var i = 0; i < 6; i++)
            if (ReferenceEquals(Slot(i), ad))
                return true;
        return false;
    }

    private string UnitOf(int slot) => slot < 2 ? adUnitIdHigh : slot < 4 ? adUnitIdMiddle : adUnitIdAll;

    private IRewardedAd? Slot(int i) => i switch
    {
        0 => H1,
        1 => H2,
        2 => M1,
        3 => M2,
        4 => A1,
        _ => A2,
    };

    private void SetSlot(int i, IRewardedAd ad)
    {
        switch (i)
        {
            case 0: H1 = ad; break;
            case 1: H2 = ad; break;
            case 2: M1 = ad; break;
            case 3: M2 = ad; break;
            case 4: A1 = ad; break;
            default: A2 = ad; break;
        }
    }
}
