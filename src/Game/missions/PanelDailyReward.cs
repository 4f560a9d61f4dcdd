using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Quobel.Strivo;

namespace Quobel.Plus;

/// <summary>
/// The daily reward: seven days of boost time in a row and an eighth, repeating day after them. It
/// opens by itself when the scene starts with a reward due, once the tutorial is done.
/// </summary>
public sealed class PanelDailyReward : Behaviour
{
    /// <summary>Seconds of doubled speed for days 1..7.</summary>
    public List<int> rewards = new();
    public List<DailyRewardItem> items = new();
    public DailyRewardItem reward_8 = null!;
    public Button btn_reward = null!;
    public GameObject RewardUI = null!;

    private WindowAnimeManager? _anime;

    public bool IsOpen => _anime?.IsOpen ?? RewardUI.ActiveSelf;

    protected override void Awake()
    {
        _anime = GetComponent<WindowAnimeManager>();
        // a run of the scene reads today's date afresh
        DialyReweardProxy.Forget();
        for (var i = 0; i < items.Count; i++)
            items[i].SetInfo(rewards[i]);
        reward_8.SetInfo(rewards[DialyReweardProxy.Days - 1]);
        btn_reward.OnClick.AddListener(on_get_reward);
    }

    protected override void Start()
    {
        if (!Utils.IsGuideDone())
            return;
        var due = DialyReweardProxy.Instance.HasRewardDay() == E_Reward.has_reward;
        if (due)
            PopupQueue.Popup("daily reward", UIShow, () => IsOpen);
        else
            RewardUI.SetActive(false);
        Log.Info("---------------------resultmeiridenglujianglijieguo" + (due ? "True" : "False"));
    }

    /// <summary>The claim button: takes the next day of the streak, if it is due, and closes the panel.</summary>
    public void on_get_reward()
    {
        var r = DialyReweardProxy.Instance._last_reward_day;
        var cell = r < 0 ? items[0] : r < DialyReweardProxy.Days ? items[r] : reward_8;
        cell.Claim();
        Sound.instance.PlayButton();
        UIHide();
    }

    public void UIShow()
    {
        if (_anime != null)
            _anime.ShowWindowAnime();
        else
            RewardUI.SetActive(true);
    }

    public void UIHide()
    {
        if (_anime != null)
            _anime.HideWindowAnime();
        else
            RewardUI.SetActive(false);
    }
}
