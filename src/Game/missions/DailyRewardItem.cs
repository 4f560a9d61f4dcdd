using System.Globalization;
using Engine.Core;
using Engine.UI;
using Quobel.Strivo;

namespace Quobel.Plus;

/// <summary>One day's cell of the daily reward: its boost seconds, the claimed mark and the claimable highlight.</summary>
public sealed class DailyRewardItem : Behaviour
{
    public const int EighthDay = 8;

    /// <summary>Seconds of doubled speed.</summary>
    public int reward_num;
    public Text? reward_lab;
    public GameObject? claimed;
    public GameObject? cover;

    /// <summary>The calendar day of the cell, 1..8.</summary>
    public int day;

    public bool _result;

    public void SetInfo(int reward)
    {
        reward_num = reward;
        if (reward_lab != null)
            reward_lab.Content = reward.ToString(CultureInfo.CurrentCulture) + " S";
        var state = DialyReweardProxy.Instance.RewardState(day);
        SetGetRweward(state);
        cover?.SetActive(state == E_Reward.has_reward);
        if (state == E_Reward.already_reward && day == DialyReweardProxy.Days)
            GameObject.SetActive(false);
        if (day == EighthDay)
            GameObject.SetActive(DialyReweardProxy.Instance._last_reward_day >= DialyReweardProxy.Days);
    }

    public void SetGetRweward(E_Reward state)
    {
        _result = state == E_Reward.already_reward;
        claimed?.SetActive(_result);
    }

    /// <summary>A tap on the cell.</summary>
    public void OnClick() => Claim();

    /// <summary>
    /// Claims the cell's day when it is claimable now: the boost grows by the reward, the claim is
    /// reported and counts a day online. False, and nothing changes, when there is nothing to take.
    /// </summary>
    public bool Claim()
    {
        var proxy = DialyReweardProxy.Instance;
        if (_result || proxy.RewardState(day) != E_Reward.has_reward)
            return false;
        SetGetRweward(E_Reward.already_reward);
        proxy.GetReward();
        // two seconds over the cell's figure: the countdown seen once the icons land still shows it whole
        SpeedX2Dialog.Extend(reward_num + 2);
        FlyAniManager.instance.CreateItem(1, reward_num / 5);
        cover?.SetActive(false);
        DataManager.instance?.DataUpload(EventName(day));
        MissionManager.Instance.AddMissionNum(MissionData.Online);
        return true;
    }

    /// <summary>Day1 to Day7 for the calendar's days, Day9 for the eighth, repeating one.</summary>
    public static string EventName(int day) => day >= EighthDay ? "Day9" : "Day" + day.ToString(CultureInfo.InvariantCulture);
}
