using System.Text;
using Engine.Storage;

namespace Engine.Device;

/// <summary>A stable identifier of this installation, made once and kept in the data folder.</summary>
public static class DeviceId
{
    public const string FileName = "device-id";

    /// <summary>The identifier kept in <paramref name="dataFolder"/>, made on first call.</summary>
    public static string Get(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path) && Guid.TryParseExact(File.ReadAllText(path).Trim(), "D", out var kept))
            return kept.ToString("D");

        Directory.CreateDirectory(dataFolder);
        var made = Guid.NewGuid().ToString("D");
        AtomicFile.WriteAllBytes(path, Encoding.ASCII.GetBytes(made));
        return made;
    }
}
