namespace Engine.Device;

/// <summary>The machine's real clock.</summary>
public sealed class SystemClock : IClock
{
    public static SystemClock Instance { get; } = new();

    // The one place that reads the machine's clock; everything else takes an IClock.
#pragma warning disable RS0030
    public DateTime LocalNow => DateTime.Now;

    public TimeSpan UtcOffset => DateTimeOffset.Now.Offset;
#pragma warning restore RS0030
}
