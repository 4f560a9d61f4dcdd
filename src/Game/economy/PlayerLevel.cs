using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>
/// The player's level badge and experience bar, and the point arithmetic: each level needs twice the
/// points of the one before, at most one level is gained per award, and the level stops at 20.
/// </summary>
public sealed class PlayerLevel : Behaviour
{
    public Text? levelTxt;
    public Image? levelProgress;

    /// <summary>What the bar shows, 0 to 1.</summary>
    public float Progress { get; private set; }

    protected override void Start()
    {
        ShowLevel();
        // bonuses reached in an earlier run and never claimed are offered again first
        foreach (var level in UnclaimedBonuses.Levels())
            HomeController.instance.ShowLevelBonus(level);
        UpdateProgress(0);
    }

    public void UpdateProgress(int point)
    {
        var xp = (long)Utils.GetXPPoint() + Math.Max(0, point);
        var need = Utils.GetPassLevelPoint();
        // right after a level-up the bar is measured against the threshold just passed; the next
        // award measures against the doubled one
        var measure = need;
        if (xp >= need)
        {
            LevelUp();
            xp -= need;
            Utils.SetPassLevelPoint(Doubled(need));
        }
        var stored = (int)Math.Min(xp, int.MaxValue);
        Utils.SetXPPoint(stored);
        Progress = Fraction(stored, measure);
        if (levelProgress != null)
            levelProgress.FillAmount = Progress;
    }

    public void LevelUp()
    {
        var level = Utils.GetPlayerLevel();
        if (level >= Utils.MaxPlayerLevel)
            return;
        var newLevel = level + 1;
        // the reward is owed from this frame on, saved together with the level
        UnclaimedBonuses.Add(newLevel);
        Utils.SetPlayerLevel(newLevel);
        HomeController.instance.ShowLevelBonus(newLevel);
        ShowLevel();
    }

    /// <summary>Points over the threshold, held to the bar: a surplus carried past a level-up fills it, never more.</summary>
    public static float Fraction(int points, int need) => need <= 0 ? 0f : Math.Clamp((float)points / need, 0f, 1f);

    /// <summary>Twice the threshold in floats with the fraction dropped, held at the top of the int range.</summary>
    public static int Doubled(int need)
    {
        var doubled = need * 2f;
        return doubled >= int.MaxValue ? int.MaxValue : (int)doubled;
    }

    private void ShowLevel()
    {
        if (levelTxt != null)
            levelTxt.Content = Utils.GetPlayerLevel().ToString(CultureInfo.CurrentCulture);
    }
}
