/*
 * Fills the statistics page from the career record, the currency totals and the progression
 * values. UIShow writes everything once before the page turns visible; from then on Update writes
 * it again at a fixed interval, and a change of language or notation does so at once through
 * Refresh. These paths meet in UpdateInfo, which also restarts the interval. While UIObj is
 * inactive, Update and Refresh do nothing, so a closed page relies on UIShow for fresh values.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using ZentrikEngine.Localization;

namespace Quobel.Strivo;

/// <summary>
/// The statistics page: the best runner and the day it was reached, the player's level, the
/// career's counts, and the two charts. Every value follows the game while the page is open.
/// </summary>
public sealed class StatsInfo : LanguageFollower
{
    /// <summary>How often an open page writes its values again.</summary>
    public const float RefreshEvery = 0.5f;

    public static StatsInfo instance = null!;

    public Image unlockedRunner = null!;
    public Text levelTxt = null!;
    public Text bestTxt = null!;
    /// <summary>
    /// Held as a GameObject because SetNumber picks the label component, TrimNumberText or plain
    /// Text, when it writes.
    /// </summary>
    public GameObject earningPerSecondTxt = null!;
    public GameObject totalEarningTxt = null!;
    public GameObject UIObj = null!;
    public GameObject x2 = null!;

    public Text played = null!;
    public Text away = null!;
    public Text laps = null!;
    public Text merges = null!;
    public Text bought = null!;
    public Text sold = null!;
    public Text gems = null!;
    public EarningChart? earningChart;
    public LevelChart? levelChart;

    private WindowAnimeManager? _anime;
    private float _sinceRefresh;
    /// <summary>
    /// No level is -1, so the first UpdateInfo always sets the picture; later ones skip the sprite
    /// lookup until the best level changes.
    /// </summary>
    private int _shownBest = -1;

    protected override void Awake()
    {
        instance = this;
        _anime = GetComponent<WindowAnimeManager>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The event is static and would keep calling, and keep alive, a disabled page, so
        // OnDisable must take off the same handler.
        NumberAbbreviation.NotationChanged += Refresh;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        NumberAbbreviation.NotationChanged -= Refresh;
    }

    public void UIShow()
    {
        // Runs before the page is activated, so it never appears with the values of its last
        // opening.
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

    protected override void Update()
    {
        if (!UIObj.ActiveSelf)
            return;
        // Unscaled time keeps the half-second pace even when game time is slowed or stopped.
        _sinceRefresh += Time.UnscaledDeltaTime;
        if (_sinceRefresh < RefreshEvery)
            return;
        UpdateInfo();
    }

    /// <summary>Earnings per second with the track upgrade, without the boost, halves to even.</summary>
    public static int EarningPerSecondWithUpgrade(int earningPerSec) =>
        (int)MathF.Round(earningPerSec * Const.AirlineFactor(), MidpointRounding.ToEven);

    public void UpdateInfo()
    {
        _sinceRefresh = 0;
        // Levels count from 1 and rows from 0, so level 5 takes row 4. The clamp keeps the index
        // inside LevelData, which must hold at least one row.
        var best = Math.Clamp(Utils.GetUnlockedRunnerLevel(), 1, LevelManager.Instance.LevelData.Count);
        if (best != _shownBest)
        {
            unlockedRunner.Sprite = LevelManager.Instance.GetSprite(LevelManager.Instance.LevelData[best - 1].ParkImg);
            _shownBest = best;
        }
        RefreshLevel();
        SetNumber(totalEarningTxt, CurrencyController.GetTotalEarning(0).ToString(CultureInfo.CurrentCulture));
        // The boost is left out of this figure; the x2 mark below shows separately whether one is
        // running.
        var perSecond = EarningPerSecondWithUpgrade(HomeController.instance.slotManager.EarningPerSec);
        SetNumber(earningPerSecondTxt, UiText.Format("TxtNumSecond", NumberAbbreviation.Write(perSecond)));
        x2.SetActive(Utils.IsSpeedX2());
        played.Content = Duration(CareerRecord.PlayedSeconds);
        away.Content = Duration(CareerRecord.AwaySeconds);
        laps.Content = NumberAbbreviation.Write(CareerRecord.Laps);
        merges.Content = NumberAbbreviation.Write(CareerRecord.Merges);
        bought.Content = NumberAbbreviation.Write(CareerRecord.Bought);
        sold.Content = NumberAbbreviation.Write(CareerRecord.Sold);
        gems.Content = NumberAbbreviation.Write(CurrencyController.GetTotalEarning(2));
        earningChart?.Show(CareerRecord.Hourly, CUtils.Clock.LocalNow);
        levelChart?.Show(CareerRecord.Levels, DateOnly.FromDateTime(CUtils.Clock.LocalNow));
    }

    /// <summary>Hours and minutes in the current language: "3 h 05 min".</summary>
    public static string Duration(double seconds)
    {
        // Whole minutes, fraction dropped: 11,100 seconds give 185, shown as 3 hours and 05
        // minutes. NaN, infinite, zero and negative input count as 0, and the cap of 1e9 minutes
        // keeps the cast within long.
        var minutes = double.IsFinite(seconds) && seconds > 0 ? (long)Math.Min(seconds / 60, 1e9) : 0;
        var culture = NumberAbbreviation.LanguageCulture();
        return UiText.Format("TxtHoursMinutes", (minutes / 60).ToString(culture), (minutes % 60).ToString("00", culture));
    }

    /// <summary>The level line and the best runner's line, in the current language.</summary>
    public void RefreshLevel()
    {
        LocalizedString.Show(levelTxt, UiText.Format("TxtPlayerLevel", Utils.GetPlayerLevel()));
        var best = Utils.GetUnlockedRunnerLevel();
        var line = UiText.Format("TxtBestRunnerLevel", best);
        // The date is added only when the record holds a day for this level; otherwise the line
        // ends after the level.
        if (CareerRecord.Levels.TryGet(best, out var day))
            line += " · " + day.ToString("d", NumberAbbreviation.LanguageCulture());
        LocalizedString.Show(bestTxt, line);
    }

    private void Refresh()
    {
        if (UIObj.ActiveSelf)
            UpdateInfo();
    }

    protected override void OnLanguageChanged() => Refresh();

    private static void SetNumber(GameObject label, string value)
    {
        // TrimNumberText comes first because it keeps the raw number and can rewrite it in another
        // notation; text put straight into the Text beside it would be overwritten at its next
        // update. With neither component nothing is written.
        if (label.GetComponent<TrimNumberText>() is { } trim)
            trim.text = value;
        else if (label.GetComponent<Text>() is { } text)
            text.Content = value;
    }
}
