namespace Engine.Storage;

/// <summary>Where the game keeps its files.</summary>
public static class DataFolder
{
    public const string AppName = "Strivo";

    /// <summary>The given folder, or the user's data folder when none is given; created if missing.</summary>
    public static string Resolve(string? given = null)
    {
        var folder = string.IsNullOrEmpty(given) ? Default() : Path.GetFullPath(given);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// $XDG_DATA_HOME/Strivo, or ~/.local/share/Strivo, on Linux; the application-data folder on
    /// Windows and macOS.
    /// </summary>
    public static string Default() =>
        Default(Environment.GetEnvironmentVariable, Environment.GetFolderPath, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());

    public static string Default(Func<string, string?> getVariable, Func<Environment.SpecialFolder, string> getFolder, bool useXdg)
    {
        if (useXdg)
        {
            // The XDG rules ignore a relative XDG_DATA_HOME.
            var dataHome = getVariable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
                dataHome = Path.Combine(getFolder(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(dataHome, AppName);
        }
        return Path.Combine(getFolder(Environment.SpecialFolder.ApplicationData), AppName);
    }
}
