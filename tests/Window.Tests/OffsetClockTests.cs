/*
 * Checks that a clock built from a file runs ahead or behind by the seconds written there, and
 * that unusable content leaves the time as it was.
 */
using Engine.Device;
using Strivo;

namespace Window.Tests;

public class OffsetClockTests
{
    [Theory]
    [InlineData("3600", 3600)]
    [InlineData("-90.5", -90.5)]
    [InlineData("an hour", 0)]
    [InlineData("1e12", 0)]
    public void The_wall_clock_is_moved_by_the_seconds_in_the_file_from_the_first_read(string written, double seconds)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, written);
            var inner = new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0), TimeSpan.FromHours(2));
            var clock = OffsetClock.FromFile(inner, path);
            // From 12:00:00, 3600 gives 13:00:00 and -90.5 gives 11:58:29.5. The value 1e12 is
            // over 31,000 years, past the last year a DateTime can hold, and counts as no offset.
            Assert.Equal(inner.LocalNow.AddSeconds(seconds), clock.LocalNow);
            Assert.Equal(inner.UtcOffset, clock.UtcOffset);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
