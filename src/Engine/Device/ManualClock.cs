/*
 * Holds a local time that stands still between calls to its setters, so code taking an IClock sees
 * exactly the time given.
 */
namespace Engine.Device;

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime localNow, TimeSpan utcOffset = default)
    {
        LocalNow = localNow;
        UtcOffset = utcOffset;
    }

    public DateTime LocalNow { get; private set; }

    public TimeSpan UtcOffset { get; set; }

    public void Set(DateTime localNow) => LocalNow = localNow;

    public void Advance(TimeSpan by) => LocalNow += by;

    /// <summary>
    /// Rounds to whole ticks, so 0.1 seconds adds exactly 1,000,000 ticks; a negative value moves
    /// the clock back.
    /// </summary>
    public void AdvanceSeconds(double seconds) =>
        LocalNow += TimeSpan.FromTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
}
