using System.Text;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Device;

/// <summary>A stable identifier of this installation, made once and kept in the data folder.</summary>
public static class DeviceId
{
    public const string FileName = "device-id";

    /// <summary>
    /// The identifier kept in <paramref name="dataFolder"/>, made on first call. Never fails: when the
    /// kept one can't be read, or a new one can't be kept, a new one is used for this run, and the
    /// caller should hold on to it.
    /// </summary>
    public static string Get(string dataFolder, IFileSystem? files = null)
    {
        var fs = files ?? DiskFileSystem.Instance;
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (fs.FileExists(path) && Guid.TryParseExact(Encoding.ASCII.GetString(fs.ReadAllBytes(path)).Trim(), "D", out var kept))
                return kept.ToString("D");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // there, but unreadable: leave it for the player to mend and go on without it
            Log.Warning($"The device identifier in {path} can't be read ({exception.Message}); a new one is used for this run");
            return Guid.NewGuid().ToString("D");
        }

        var made = Guid.NewGuid().ToString("D");
        try
        {
            fs.CreateDirectory(dataFolder);
            AtomicFile.WriteAllBytes(path, Encoding.ASCII.GetBytes(made), fs);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device identifier could not be kept in {path} ({exception.Message}); a new one is used for this run");
        }
        return made;
    }
}
