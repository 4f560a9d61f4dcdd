namespace Engine.Device;

/// <summary>The device's wall clock. The game reads the date and time only through this.</summary>
public interface IClock
{
    /// <summary>Local date and time, as the device shows it.</summary>
    DateTime LocalNow { get; }

    /// <summary>How far local time is ahead of universal time.</summary>
    TimeSpan UtcOffset { get; }
}
