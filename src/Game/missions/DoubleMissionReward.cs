using System.Globalization;
using Engine.Core;
using Engine.UI;
using Quobel.Plus;

namespace Quobel.Strivo;

/// <summary>After a claim: the gems just paid, and the offer to get them once more for watching a video.</summary>
public sealed class DoubleMissionReward : Behaviour
{
    private const int Gems = 2;

    public static DoubleMissionReward instance = null!;

    public GameObject MainUI = null!;
    public Text NumText = null!;
    public int rewardNum;

    /// <summary>The video button: usable only while a video is ready to play.</summary>
    public Button? videoBtn;

    private WindowAnimeManager? _anime;
    private Action? _reward;

    protected override void Awake()
    {
        instance = this;
        _anime = GetComponent<WindowAnimeManager>();
        _reward = GetReward;
        RAD.MissionDoubleReward = _reward;
    }

    protected override void OnDestroy()
    {
        if (RAD.MissionDoubleReward == _reward)
            RAD.MissionDoubleReward = null;
    }

    protected override void Update()
    {
        if (videoBtn == null || !MainUI.ActiveSelf)
            return;
        var ready = RAD.RADs != null && RAD.RADs.IsReady();
        if (videoBtn.Interactable != ready)
            videoBtn.Interactable = ready;
    }

    public bool IsOpen => _anime?.IsOpen ?? MainUI.ActiveSelf;

    public void UIShow(int Num)
    {
        rewardNum = Num;
        NumText.Content = rewardNum.ToString(CultureInfo.CurrentCulture);
        MainUI.SetActive(true);
        _anime?.ShowWindowAnime();
    }

    public void UIHide()
    {
        Sound.instance.PlayButton();
        // closed without the video: nothing more is owed
        rewardNum = 0;
        Close();
        IAD.IADs.ShowInterstitialAd(1);
    }

    /// <summary>Plays the doubling video; the popup stays open until its reward comes back.</summary>
    public void BtnShowVideo()
    {
        Sound.instance.PlayButton();
        RAD.RADs.PlayMode4Video();
    }

    /// <summary>The video was watched to its end: the same gems once more, paid once however often this is called.</summary>
    public void GetReward()
    {
        if (rewardNum <= 0)
            return;
        var gems = rewardNum;
        rewardNum = 0;
        CurrencyController.CreditBalance(Gems, gems);
        FlyAniManager.instance.CreateItem(Gems, gems / 5);
        Close();
    }

    private void Close()
    {
        if (_anime != null)
            _anime.HideWindowAnime();
        else
            MainUI.SetActive(false);
    }
}
