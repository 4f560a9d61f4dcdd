using Engine.Core;

namespace Quobel.Strivo;

/// <summary>
/// Counts the time the window runs and what the track earns in it, and hands both to the store
/// every half minute and when the game is left, not every frame.
/// </summary>
public sealed class CareerClock : Behaviour
{
    public const float WriteEvery = 30f;

    private float _played;
    private float _sinceWrite;
    private bool _away;

    protected override void Start()
    {
        CareerRecord.LevelReached(Utils.GetUnlockedRunnerLevel());
        CareerRecord.Hourly.MoveTo(HourlyEarnings.HourOf(CUtils.Clock.LocalNow));
    }

    protected override void Update()
    {
        if (_away)
            return;
        var dt = Time.UnscaledDeltaTime;
        if (!float.IsFinite(dt) || dt <= 0)
            return;
        // a frame that took longer than a second was the machine stalling, not play
        dt = MathF.Min(dt, 1f);
        _played += dt;
        _sinceWrite += dt;
        var perSecond = HomeController.instance?.slotManager.EarningPerSec ?? 0;
        CareerRecord.Hourly.Add(CUtils.Clock.LocalNow, StatsInfo.EarningPerSecondWithUpgrade(perSecond), dt);
        if (_sinceWrite >= WriteEvery)
            Write();
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
            Write();
        _away = pause;
    }

    protected override void OnApplicationQuit() => Write();

    /// <summary>Hands what was counted to the store.</summary>
    public void Write()
    {
        if (_played > 0)
            CareerRecord.AddPlayed(_played);
        _played = 0;
        _sinceWrite = 0;
        CareerRecord.WriteHourly();
    }
}
