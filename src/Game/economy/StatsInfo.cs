/*
 * Fills the stats dialog from the store, the level list and the slot manager. UIShow calls
 * UpdateInfo before it activates the panel, so the dialog opens with current figures; they then
 * stand until UpdateInfo runs again.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>The stats dialog: best runner, player level, lifetime coins, earnings per second, boost badge.</summary>
public sealed class StatsInfo : Behaviour
{
    public static StatsInfo instance = null!;

    public Image unlockedRunner = null!;
    public Text levelTxt = null!;
    public GameObject earningPerSecondTxt = null!;
    public GameObject totalEarningTxt = null!;
    public GameObject UIObj = null!;
    public GameObject x2 = null!;

    private WindowAnimeManager? _anime;

    protected override void Awake()
    {
        instance = this;
        _anime = GetComponent<WindowAnimeManager>();
    }

    public void UIShow()
    {
        UpdateInfo();
        UIObj.SetActive(true);
        Sound.instance.PlayButton();
        _anime?.ShowWindowAnime();
    }

    public void UIHide()
    {
        Sound.instance.PlayButton();
        _anime?.HideWindowAnime();
    }

    /// <summary>Earnings per second with the track upgrade, without the boost, halves to even.</summary>
    public static int EarningPerSecondWithUpgrade(int earningPerSec) =>
        (int)MathF.Round(earningPerSec * Const.AirlineFactor(), MidpointRounding.ToEven);

    public void UpdateInfo()
    {
        // Levels count from 1 and the list from 0, so the clamp keeps best - 1 a valid index even
        // if the list is shorter than the stored level. The list needs at least one row, or
        // Math.Clamp throws.
        var best = Math.Clamp(Utils.GetUnlockedRunnerLevel(), 1, LevelManager.Instance.LevelData.Count);
        unlockedRunner.Sprite = LevelManager.Instance.GetSprite(LevelManager.Instance.LevelData[best - 1].ParkImg);
        levelTxt.Content = UiText.Format("TxtLevel", Utils.GetPlayerLevel());
        SetNumber(totalEarningTxt, CurrencyController.GetTotalEarning(0).ToString(CultureInfo.CurrentCulture));
        // An exact half goes to the even neighbour: 4.5 shows as 4 and 5.5 as 6.
        var perSecond = EarningPerSecondWithUpgrade(HomeController.instance.slotManager.EarningPerSec);
        SetNumber(earningPerSecondTxt, perSecond.ToString(CultureInfo.CurrentCulture));
        x2.SetActive(Utils.IsSpeedX2());
    }

    private static void SetNumber(GameObject label, string value)
    {
        // TrimNumberText is tried first because its setter abbreviates the number and fills the
        // Text itself; a label with neither component is left alone.
        if (label.GetComponent<TrimNumberText>() is { } trim)
            trim.text = value;
        else if (label.GetComponent<Text>() is { } text)
            text.Content = value;
    }
}
