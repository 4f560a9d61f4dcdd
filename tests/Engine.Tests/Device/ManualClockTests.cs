/*
 * Checks that ManualClock follows AdvanceSeconds, Advance and Set exactly, backwards as well,
 * while its UTC offset stays as given.
 */
using Engine.Device;

namespace Engine.Tests.Device;

public sealed class ManualClockTests
{
    [Fact]
    public void The_clock_moves_only_when_told()
    {
        var clock = new ManualClock(new DateTime(2024, 12, 31, 23, 59, 59), TimeSpan.FromHours(1));

        // The fraction is one tick of 100 nanoseconds, which must survive the step into the new
        // year.
        clock.AdvanceSeconds(1.0000001);
        Assert.Equal(new DateTime(2025, 1, 1, 0, 0, 0).AddTicks(1), clock.LocalNow);

        clock.Advance(TimeSpan.FromDays(-1));
        clock.Set(clock.LocalNow.AddHours(-2));
        Assert.Equal(new DateTime(2024, 12, 30, 22, 0, 0).AddTicks(1), clock.LocalNow);
        Assert.Equal(TimeSpan.FromHours(1), clock.UtcOffset);
    }
}
