using Engine.Device;
using Engine.Diagnostics;

namespace Strivo;

/// <summary>The log file in the data folder, which keeps every line a run writes.</summary>
public static class GameLog
{
    public const string FileName = "strivo.log";

    /// <summary>Opens the log in the folder and routes the log to it; null (said once) when it can't be written.</summary>
    public static LogFile? Open(string dataDir)
    {
        var file = LogFile.Open(Path.Combine(dataDir, FileName), SystemClock.Instance, out var problem);
        if (file == null)
        {
            Log.Warning($"the log file can't be written in {dataDir} ({problem}); the log goes to the terminal only");
            return null;
        }
        Log.File = file;
        return file;
    }
}
