namespace Engine.Storage;

/// <summary>Where the game keeps its files.</summary>
public static class DataFolder
{
    public const string AppName = "Strivo";

    /// <summary>The given folder, or the user's data folder when none is given; created if missing.</summary>
    public static string Resolve(string? given = null) =>
        TryResolve(given, out var folder, out var problem) ? folder : throw new IOException(problem);

    /// <summary>
    /// As <see cref="Resolve"/>, but a folder that can't be used (a file in its place, no permission
    /// to make it, a name the system refuses) gives a sentence saying so instead of an exception.
    /// </summary>
    public static bool TryResolve(string? given, out string folder, out string problem)
    {
        problem = "";
        // bytes that are no UTF-8 reach the program as replacement characters: the folder they
        // named can't be told from another, so none is taken for it
        if (given != null && given.Contains('\uFFFD', StringComparison.Ordinal))
        {
            folder = given;
            problem = $"the folder name '{given}' is not valid UTF-8 text; name the folder in UTF-8";
            return false;
        }
        try
        {
            folder = string.IsNullOrEmpty(given) ? Default() : Path.GetFullPath(given);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or PathTooLongException)
        {
            folder = given ?? "";
            problem = $"'{given}' is not a folder name this system accepts ({exception.Message})";
            return false;
        }
        if (File.Exists(folder))
        {
            problem = $"{folder} is a file, not a folder";
            return false;
        }
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = $"the folder {folder} could not be made ({exception.Message})";
            return false;
        }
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
