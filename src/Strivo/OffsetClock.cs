using System.Globalization;
using Engine.Device;

namespace Strivo;

/// <summary>
/// A test seam, off unless STRIVO_CLOCK_OFFSET_FILE names a file: the wall clock moved by the
/// seconds written in that file, read again at most twice a second, so a test can move time while
/// the game runs.
/// </summary>
public sealed class OffsetClock : IClock
{
    public const string Variable = "STRIVO_CLOCK_OFFSET_FILE";

    private readonly IClock _inner;
    private readonly string _path;
    // null until the first read: the first look always goes to the file
    private long? _readAt;
    private TimeSpan _offset;

    private OffsetClock(IClock inner, string path)
    {
        _inner = inner;
        _path = path;
    }

    public static IClock FromEnvironment(IClock inner)
    {
        var path = Environment.GetEnvironmentVariable(Variable);
        return string.IsNullOrEmpty(path) ? inner : FromFile(inner, path);
    }

    /// <summary>The wall clock moved by the seconds written in <paramref name="path"/>.</summary>
    public static IClock FromFile(IClock inner, string path) => new OffsetClock(inner, path);

    public DateTime LocalNow => _inner.LocalNow + Offset();

    public TimeSpan UtcOffset => _inner.UtcOffset;

    private TimeSpan Offset()
    {
        var now = Environment.TickCount64;
        if (_readAt is { } at && now - at < 500)
            return _offset;
        _readAt = now;
        try
        {
            var text = File.Exists(_path) ? File.ReadAllText(_path).Trim() : "0";
            if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds)
                && Math.Abs(seconds) < 1e9)
                _offset = TimeSpan.FromSeconds(seconds);
        }
        catch (IOException)
        {
        }
        return _offset;
    }
}
