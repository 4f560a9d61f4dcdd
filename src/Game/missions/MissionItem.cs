using System.Globalization;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Quobel.Plus;

namespace Quobel.Strivo;

/// <summary>One mission's cell: its medal, label, counter, progress bar, gem reward and claim button.</summary>
public sealed class MissionItem : Behaviour
{
    private const int Gems = 2;

    public Image missionIcon = null!;
    public Sprite? icon1;
    public Sprite? icon2;
    public Sprite? icon3;
    public GameObject rewardBtn = null!;
    public Image Bar = null!;
    public Text gemNumTxt = null!;
    public Text missionLable = null!;
    public Text missionNumLable = null!;

    public int MID;
    public int Mlv;
    public int MRlv;
    public int MGemNum;
    public int MNum;
    public int MTag;
    public int[] missionInts = MissionData.mission1;

    // an empty cell has no target yet and must not light the marker
    private bool _filled;

    /// <summary>The target is reached and a claim is left.</summary>
    public bool CanClaim => _filled && MNum >= MTag && Mlv < MissionData.MaxLevel;

    /// <summary>A claim the attention marker points at: every one but the last of a mission.</summary>
    public bool WantsAttention => _filled && MNum >= MTag && MRlv < MissionData.MaxRewardLevel;

    public void SetMissionID(int i)
    {
        MID = i;
        SetInts();
        updateMissionitem(MID);
    }

    public void SetInts() => missionInts = MissionData.Targets(MID);

    public void updateMissionitem(int i)
    {
        Mlv = MissionData.GetLevel(i);
        MRlv = MissionData.GetRewardLevel(i);
        MGemNum = MissionData.missionGems[MRlv];
        MNum = MissionData.GetBalance(i);
        MTag = missionInts[MRlv];
        _filled = true;
        missionLable.Content = MissionData.missionText[i].Replace("{0}", MTag.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        missionNumLable.Content = MNum.ToString(CultureInfo.CurrentCulture);
        gemNumTxt.Content = MGemNum.ToString(CultureInfo.CurrentCulture);
        SetIcon();
        SetBar(MNum, MTag);
    }

    /// <summary>A bronze medal to begin with, silver from the second claim, gold once all five are made.</summary>
    public void SetIcon() => missionIcon.Sprite = Mlv >= MissionData.MaxLevel ? icon3 : Mlv >= 2 ? icon2 : icon1;

    public void SetBar(int Num, int Max)
    {
        var q = Num / Max;
        if (q <= 0)
        {
            Bar.FillAmount = (float)Num / Max;
            rewardBtn.SetActive(false);
        }
        else
        {
            Bar.FillAmount = 1;
            rewardBtn.SetActive(MRlv < MissionData.MaxRewardLevel || Mlv < MissionData.MaxLevel);
        }
        MissionManager.Instance.UpdatePointAni();
    }

    public void GetReward()
    {
        // the button may be pressed again before it hides, or the stored state may have moved on
        updateMissionitem(MID);
        if (!CanClaim)
            return;
        rewardBtn.SetActive(false);
        var gems = MGemNum;
        // the new level and the gems are written in one frame and reach the disk in one save:
        // a crash can't pay the claim and still offer it
        if (MRlv <= MissionData.MaxRewardLevel - 1)
            MissionData.CreditRewardLevel(MID, 1);
        if (Mlv <= MissionData.MaxLevel - 1)
            MissionData.CreditLevel(MID, 1);
        CurrencyController.CreditBalance(Gems, gems);
        FlyAniManager.instance.CreateItem(Gems, gems / 5);
        DoubleMissionReward.instance.UIShow(gems);
        SetInts();
        updateMissionitem(MID);
        // one point per claim made so far: the fifth claim gives five
        HomeController.instance.playerLevel.UpdateProgress(Mlv);
        DataManager.instance?.DataUpload(EventName(MID, MRlv));
    }

    /// <summary>The analytics event of a claim: the mission and its reward level after the claim.</summary>
    public static string EventName(int mission, int rewardLevel) =>
        "MID" + mission.ToString(CultureInfo.InvariantCulture) + "MRlv" + rewardLevel.ToString(CultureInfo.InvariantCulture);
}
