namespace Strivo;

/// <summary>Where the game keeps its store: the folder given, or the user's data folder for apps.</summary>
public static class DataFolder
{
    public static string Resolve(string? given, string appName)
    {
        if (!string.IsNullOrEmpty(given))
            return Path.GetFullPath(given);
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
            return Path.Combine(root, appName);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), appName);
    }
}
