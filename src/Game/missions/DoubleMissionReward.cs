using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>After a claim: the gems just paid, and the offer to get them once more for watching a video.</summary>
public sealed class DoubleMissionReward : Behaviour
{
    private const int Gems = 2;

    public static DoubleMissionReward instance = null!;

    public GameObject MainUI = null!;
    public Text NumText = null!;
    public int rewardNum;

    private WindowAnimeManager? _anime;

    protected override void Awake()
    {
        instance = this;
        _anime = GetComponent<WindowAnimeManager>();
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
    }

    public void BtnShowVideo()
    {
        Sound.instance.PlayButton();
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
