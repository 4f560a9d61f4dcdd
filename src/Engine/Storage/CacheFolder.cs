namespace Engine.Storage;

/// <summary>Where the game keeps what it can make again: the user's cache folder.</summary>
public static class CacheFolder
{
    /// <summary>$XDG_CACHE_HOME/Strivo, or ~/.cache/Strivo, on Linux; the local application-data folder elsewhere. Not created.</summary>
    public static string Default() =>
        Default(Environment.GetEnvironmentVariable, Environment.GetFolderPath, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());

    public static string Default(Func<string, string?> getVariable, Func<Environment.SpecialFolder, string> getFolder, bool useXdg)
    {
        if (useXdg)
        {
            // the XDG rules ignore a relative XDG_CACHE_HOME
            var cacheHome = getVariable("XDG_CACHE_HOME");
            if (string.IsNullOrEmpty(cacheHome) || !Path.IsPathRooted(cacheHome))
                cacheHome = Path.Combine(getFolder(Environment.SpecialFolder.UserProfile), ".cache");
            return Path.Combine(cacheHome, DataFolder.AppName);
        }
        return Path.Combine(getFolder(Environment.SpecialFolder.LocalApplicationData), DataFolder.AppName, "cache");
    }
}
