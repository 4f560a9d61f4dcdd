using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quobel.Plus;
using ZentrikEngine.Localization;

namespace Quobel.Strivo;

/// <summary>The boost dialog: buys two more minutes of double pace for gems or a video, and counts down.</summary>
public sealed class SpeedX2Dialog : Behaviour
{
    public const int COST = 3;
    public const int BUY_TIME = 120;
    public const string Action = "speed_x2";
    public const float BarWidth = 485;
    public const float BarHeight = 39;
    public const float FullBarSeconds = 960;

    // what the player held right after the last purchase, counted from that moment
    private const string SpanKey = "speed_x2_span";

    public static SpeedX2Dialog instance = null!;

    /// <summary>Raised for every block of boost the player bought (gems or video).</summary>
    public static event System.Action? onBoostBought;

    public GameObject? RADBtn;
    public GameObject UIObj = null!;
    public Text? timer;
    public Image? progress;

    private WindowAnimeManager? _anime;
    private readonly CountdownLabel _countdown = new();

    protected override void Awake()
    {
        instance = this;
        _anime = GetComponent<WindowAnimeManager>();
    }

    public bool IsOpen => _anime?.IsOpen ?? UIObj.ActiveSelf;

    public void UIShow()
    {
        UpdateTime();
        RADBtn?.SetActive(RAD.RADs.IsReady());
        UIObj.SetActive(true);
        Sound.instance.PlayButton();
        _anime?.ShowWindowAnime();
    }

    public void UIHide()
    {
        Sound.instance.PlayButton();
        _anime?.HideWindowAnime();
    }

    public void UpdateTime()
    {
        var remaining = RemainingSeconds();
        _countdown.Show(timer, remaining);
        if (progress != null)
            progress.RectTransform.SizeDelta = new Vector2(BarFill(remaining), BarHeight);
    }

    public void BuySpeedX2()
    {
        Sound.instance.Play(Sound.Others.Buy, 1f);
        var gems = CurrencyController.GetBalance(2);
        if (gems >= COST)
        {
            CurrencyController.DebitBalance("Speed", 2, COST);
            Extend(BUY_TIME);
            onBoostBought?.Invoke();
            MissionManager.Instance.AddMissionNum(MissionData.SpeedUp);
            // gems spent earn a point, as a track upgrade's do; a boost by video earns none
            HomeController.instance.playerLevel.UpdateProgress(1);
            UpdateTime();
            return;
        }
        RubyNotice.Instance.RubiesNum = RubyNotice.Missing(COST, gems);
        RubyNotice.Instance.UIShow();
    }

    public void FreeBtn()
    {
        RAD.RADs.SpeedUp();
        RADBtn?.SetActive(false);
    }

    public void FreeSpeedUp()
    {
        Extend(BUY_TIME);
        Toast.instance.ShowMessage(R3.strings.TipsReward03.ToString(), 2f);
        onBoostBought?.Invoke();
        MissionManager.Instance.AddMissionNum(MissionData.SpeedUp);
        UpdateTime();
    }

    public void DailyRewardSpeedUp(int Num)
    {
        Extend(Num);
        Toast.instance.ShowMessage(R3.strings.TipsReward03.ToString(), 2f);
    }

    /// <summary>Adds <paramref name="seconds"/> to what is left; a boost that ran out starts again from now.</summary>
    public static void Extend(float seconds)
    {
        var span = RemainingSeconds() + Math.Max(0f, seconds);
        CUtils.SetActionTime(Action, CUtils.GetCurrentTime() + span);
        CPlayerPrefs.SetDouble(SpanKey, span);
    }

    /// <summary>
    /// Seconds of boost left: never below 0, and never more than was held at the last purchase, so a
    /// clock put back can't lengthen what was bought.
    /// </summary>
    public static float RemainingSeconds()
    {
        var left = CUtils.GetActionTime(Action) - CUtils.GetCurrentTime();
        if (!(left > 0))
            return 0f;
        if (CPlayerPrefs.Store.HasKey(SpanKey))
        {
            var span = CPlayerPrefs.GetDouble(SpanKey, 0d);
            if (!(span >= 0) || double.IsInfinity(span))
                span = 0;
            left = Math.Min(left, span);
        }
        return (float)left;
    }

    public static float BarFill(float remaining) => MathF.Min(1f, remaining / FullBarSeconds) * BarWidth;

    /// <summary>Minutes and seconds of the time span, each two digits; hours are not shown.</summary>
    public static string CountdownText(float remaining)
    {
        Span<char> text = stackalloc char[CountdownLength];
        return new string(text[..CountdownText(remaining, text)]);
    }

    public const int CountdownLength = 5;

    /// <summary>As <see cref="CountdownText(float)"/>, into a buffer of <see cref="CountdownLength"/>, without allocating.</summary>
    public static int CountdownText(float remaining, Span<char> destination)
    {
        // the hours are not shown, so they need not be counted: a damaged time can't overflow
        var left = double.IsFinite(remaining) ? Math.Max(0, (double)remaining) % 3600 : 0;
        var span = TimeSpan.FromMilliseconds(Math.Round(left * 1000));
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        span.Minutes.TryFormat(destination, out int minutes, "D2", culture);
        destination[minutes] = ':';
        span.Seconds.TryFormat(destination[(minutes + 1)..], out int seconds, "D2", culture);
        return minutes + 1 + seconds;
    }
}
