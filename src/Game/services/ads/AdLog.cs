using System.Globalization;
using System.Text;
using Engine.Diagnostics;

namespace Quobel.Plus;

/// <summary>Appends every ad event to <c>ads.log</c> in the data folder, so a player can see what the ads did.</summary>
public sealed class AdLog
{
    private readonly string? _path;
    private readonly Func<DateTime> _now;
    private bool _failed;

    /// <param name="dataFolder">Where the log lives; null keeps no log.</param>
    public AdLog(string? dataFolder, Func<DateTime> now)
    {
        _path = dataFolder == null ? null : Path.Combine(dataFolder, "ads.log");
        _now = now;
    }

    public string? LogPath => _path;

    public void Write(string format, string unit, string what)
    {
        if (_path == null || _failed)
            return;
        var line = string.Create(CultureInfo.InvariantCulture, $"{_now():yyyy-MM-dd HH:mm:ss}\t{format}\t{unit}\t{what}\n");
        try
        {
            File.AppendAllText(_path, line, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // one warning, then the game plays on without the log
            _failed = true;
            Log.Warning("ads.log could not be written: " + e.Message);
        }
    }
}
