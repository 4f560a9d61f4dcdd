using System.Collections;
using System.Globalization;
using Engine.Drawing;
using Engine.Core;
using Engine.UI;

namespace ZentrikEngine;

/// <summary>
/// A countdown or progress display: fills an image (or empties it, reversed) over a run of
/// <see cref="maxValue"/> seconds of game time, tints it, and shows the time or the percentage.
/// </summary>
public sealed class Timer : Behaviour
{
    public TimerType type = TimerType.Timer;
    public Image progressBar = null!;
    public Text? label;
    public float maxValue;
    public bool reverse;
    public bool startOnAwake;
    public bool autoRestart;
    public bool changeColor = true;
    public Color startsColor = Color.White;
    public Color endsColor = Color.White;
    public float remainingTime;
    public float rate;
    public Action? onEnd;

    private float _shownValue = float.NaN;
    private bool _shownPercent;

    public TimerType Type
    {
        get => type;
        set => type = value;
    }

    public float RemainingTime => remainingTime;

    public static Timer NewTimer(Image image, float maxValue, bool reverse) => NewTimer(image, maxValue, null, null, reverse);

    public static Timer NewTimer(Image image, float maxValue, Text? label, bool reverse) => NewTimer(image, maxValue, label, null, reverse);

    /// <summary>A new object "Timer" carrying a timer set up with these; it does not start by itself.</summary>
    public static Timer NewTimer(Image image, float maxValue, Text? label, Action? callback, bool reverse)
    {
        var world = image.World;
        world.BeginBatch();
        try
        {
            var timer = world.CreateObject("Timer").AddComponent<Timer>();
            timer.progressBar = image;
            timer.maxValue = maxValue;
            timer.label = label;
            timer.onEnd = callback;
            timer.reverse = reverse;
            return timer;
        }
        finally
        {
            world.EndBatch();
        }
    }

    /// <summary>Starts a run; runs already going carry on beside it.</summary>
    public void StartTimer() => StartCoroutine(Run());

    public void StopTimer() => StopAllCoroutines();

    public void RestartTimer()
    {
        StopTimer();
        ResetTimer();
        StartTimer();
    }

    public void ResetTimer()
    {
        remainingTime = reverse ? maxValue : 0;
        if (progressBar != null)
            progressBar.FillAmount = reverse ? 1 : 0;
        Show(reverse ? maxValue : 0, percent: false);
    }

    public void ResetTimer(float value)
    {
        maxValue = value;
        ResetTimer();
    }

    public void PauseTimer() => rate = 0;

    public void ResumeTimer() => rate = RateOf(maxValue);

    protected override void Awake()
    {
        Show(reverse ? maxValue : 0, percent: false);
        if (progressBar != null)
        {
            progressBar.Type = ImageType.Filled;
            progressBar.FillAmount = reverse ? 1 : 0;
        }
        if (!startOnAwake)
            return;
        if (autoRestart)
            onEnd += RestartTimer;
        StartTimer();
    }

    // a run of no length, or a negative one, ends at its first frame
    private static float RateOf(float seconds) => seconds > 0 ? 1f / seconds : float.PositiveInfinity;

    private IEnumerator Run()
    {
        if (changeColor && progressBar != null)
            progressBar.Color = startsColor;
        float from = reverse ? 1 : 0, to = reverse ? 0 : 1;
        var t = 0f;
        rate = RateOf(maxValue);
        while (t < 1)
        {
            yield return null;
            t += rate * Time.DeltaTime;
            if (float.IsNaN(t))
                t = 1;
            var fill = from + (to - from) * Math.Clamp(t, 0f, 1f);
            if (progressBar != null)
                progressBar.FillAmount = fill;
            remainingTime = MathF.Truncate(fill * maxValue);
            if (t >= 0.75f && changeColor && progressBar != null)
                progressBar.Color = endsColor;
            if (type == TimerType.ProgressBar)
                Show(MathF.Truncate(Math.Min(t, 1f) * 100), percent: true);
            else
                Show(remainingTime, percent: false);
        }
        onEnd?.Invoke();
    }

    // the label's text is made again only when what it shows changes
    private void Show(float value, bool percent)
    {
        if (label == null || (value.Equals(_shownValue) && percent == _shownPercent))
            return;
        _shownValue = value;
        _shownPercent = percent;
        var number = value.ToString(CultureInfo.InvariantCulture);
        label.Content = percent ? number + "%" : number;
    }
}
