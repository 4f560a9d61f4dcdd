using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Quobel.Strivo;

namespace Quobel.Plus;

/// <summary>
/// The full-window card the stand-in network shows instead of a video: one of the studio's own
/// games, plainly labelled as a stand-in. A rewarded one counts down and can't be skipped, then
/// pays and closes; an interstitial can be closed at once.
/// </summary>
public sealed class AdStandInCard : Behaviour, IAdCard
{
    public GameObject Root = null!;

    /// <summary>How the card comes and goes; without it the card just switches.</summary>
    public Quobel.Strivo.PopMotion? motion;
    public Text? appName;
    public Text? tagline;
    public Image? icon;
    public Text? countdown;
    public Image? progress;
    public GameObject? closeBtn;
    public List<AppInfo> apps = new();
    public Func<string, Sprite>? iconFor;

    private StandInFullScreenAd? _ad;
    private double _length;
    private double _left;
    private int _shownSecond = -1;
    private int _next;

    public bool IsShowing => _ad != null;

    protected override void Awake()
    {
        if (AdServices.Service is StandInAdService service)
            service.Card = this;
    }

    protected override void OnDestroy()
    {
        if (AdServices.Service is StandInAdService service && ReferenceEquals(service.Card, this))
            service.Card = null;
    }

    public void Present(StandInFullScreenAd ad)
    {
        _ad = ad;
        ShowNextApp();
        var rewarded = ad.Format == AdFormat.Rewarded;
        _length = rewarded && AdServices.Service is StandInAdService s ? Math.Max(0.5, s.Settings.RewardedSeconds) : 0;
        _left = _length;
        _shownSecond = -1;
        closeBtn?.SetActive(!rewarded);
        countdown?.GameObject.SetActive(rewarded);
        progress?.Transform.Parent?.GameObject.SetActive(rewarded);
        if (motion != null)
            motion.Open();
        else
            Root.SetActive(true);
        Refresh();
    }

    /// <summary>The close button of an interstitial: closed, nothing earned.</summary>
    public void Close() => End(watched: false);

    protected override void Update()
    {
        if (_ad == null || _ad.Format != AdFormat.Rewarded)
            return;
        // real time: a video runs its length whatever the game's pace
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0)
        {
            End(watched: true);
            return;
        }
        Refresh();
    }

    private void End(bool watched)
    {
        var ad = _ad;
        _ad = null;
        if (motion != null)
            motion.Close();
        else
            Root.SetActive(false);
        ad?.Finish(watched);
    }

    private void Refresh()
    {
        if (_length <= 0)
            return;
        var second = (int)Math.Ceiling(Math.Max(0, _left));
        if (second != _shownSecond && countdown != null)
        {
            _shownSecond = second;
            countdown.Content = UiText.Format("TxtAdRewardIn", second);
        }
        if (progress != null)
            progress.FillAmount = (float)Math.Clamp(1 - (_left / _length), 0, 1);
    }

    private void ShowNextApp()
    {
        if (apps.Count == 0)
            return;
        var app = apps[_next % apps.Count];
        _next++;
        if (appName != null)
            appName.Content = app.name;
        if (tagline != null)
            tagline.Content = UiText.Get(TaglineKey(app.id));
        if (icon != null && iconFor != null)
            icon.Sprite = iconFor(app.icon);
    }

    /// <summary>The text key of an app's tagline: "TxtApp" and its id with a capital.</summary>
    public static string TaglineKey(string id) =>
        id.Length == 0 ? "TxtApp" : "TxtApp" + char.ToUpperInvariant(id[0]) + id.Substring(1);
}
