using System.Globalization;
using System.Text;

namespace Quobel.Plus;

/// <summary>
/// The desktop stand-in for the analytics service: every event is appended, with its parameter and
/// time, to a log file in the game's data folder, where a player or developer can read it.
/// </summary>
public sealed class LocalAnalytics
{
    private readonly string _path;
    private readonly Func<DateTime> _now;

    public LocalAnalytics(string dataFolder, Func<DateTime> now)
    {
        _path = Path.Combine(dataFolder, "analytics.log");
        _now = now;
    }

    public string LogPath => _path;
    public bool CollectionEnabled { get; private set; }
    public string? UserId { get; private set; }
    public Dictionary<string, string> UserProperties { get; } = new();

    /// <summary>Answers later on another thread, as the real service does; callers take the answer on the main loop.</summary>
    public Task<AnalyticsStatus> CheckAndFixDependenciesAsync() =>
        Task.Run(() => Directory.Exists(Path.GetDirectoryName(_path)) ? AnalyticsStatus.Available : AnalyticsStatus.UnavailableMissing);

    public void SetCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void SetUserProperty(string name, string value) => UserProperties[name] = value;

    public void SetUserId(string id) => UserId = id;

    public void LogEvent(string name, string parameterName, double value)
    {
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{_now():yyyy-MM-dd HH:mm:ss}\t{name}\t{parameterName}={value}\n");
        File.AppendAllText(_path, line, Encoding.UTF8);
    }
}
