using Engine.Diagnostics;
using Engine.Storage;
using Quobel.Strivo.Content.Art;

namespace Quobel.Plus;

/// <summary>The bell a delivered reminder shows, written into the data folder the first time one goes out.</summary>
public sealed class ReminderIcon
{
    public const string FileName = "reminder-icon.png";

    private readonly string _path;
    private readonly object _lock = new();
    private bool _tried;
    private bool _written;

    public ReminderIcon(string dataFolder) => _path = System.IO.Path.Combine(dataFolder, FileName);

    /// <summary>The icon's path, or null when it could not be written: a reminder then shows without one.</summary>
    public string? Path()
    {
        lock (_lock)
        {
            if (!_tried)
            {
                _tried = true;
                try
                {
                    AtomicFile.WriteAllBytes(_path, ReminderIconArt.Png());
                    _written = true;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"{FileName} could not be written: {e.Message}");
                }
            }
            return _written ? _path : null;
        }
    }
}
