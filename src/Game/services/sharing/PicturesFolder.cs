namespace Quobel.Plus;

/// <summary>
/// Where a shared picture goes: the user's pictures folder as the desktop names it (on Linux
/// XDG_PICTURES_DIR, from the environment or the user-dirs file, else ~/Pictures), or, when there
/// is no such folder, the game's data folder.
/// </summary>
public static class PicturesFolder
{
    private const string Variable = "XDG_PICTURES_DIR";

    public static string Find(string dataFolder) =>
        Find(dataFolder, Environment.GetEnvironmentVariable, Environment.GetFolderPath, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());

    public static string Find(string dataFolder, Func<string, string?> getVariable, Func<Environment.SpecialFolder, string> getFolder, bool useXdg)
    {
        if (!useXdg)
            return Existing(getFolder(Environment.SpecialFolder.MyPictures)) ?? dataFolder;
        var home = getVariable("HOME") is { Length: > 0 } h && Path.IsPathRooted(h) ? h : getFolder(Environment.SpecialFolder.UserProfile);
        return Existing(Rooted(getVariable(Variable)))
            ?? Existing(FromUserDirs(getVariable, home))
            ?? Existing(string.IsNullOrEmpty(home) ? null : Path.Combine(home, "Pictures"))
            ?? dataFolder;
    }

    /// <summary>The pictures entry of user-dirs.dirs: a quoted path, absolute or under "$HOME/".</summary>
    private static string? FromUserDirs(Func<string, string?> getVariable, string home)
    {
        if (string.IsNullOrEmpty(home))
            return null;
        var config = Rooted(getVariable("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        string[] lines;
        try
        {
            lines = File.ReadAllLines(Path.Combine(config, "user-dirs.dirs"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (!line.StartsWith(Variable + "=", StringComparison.Ordinal))
                continue;
            var value = line[(Variable.Length + 1)..].Trim('"');
            // a folder set to the home itself means the user has none of its own
            if (value is "$HOME" or "$HOME/")
                return null;
            if (value.StartsWith("$HOME/", StringComparison.Ordinal))
                return Path.Combine(home, value["$HOME/".Length..]);
            return Rooted(value);
        }
        return null;
    }

    private static string? Rooted(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path) ? path : null;

    private static string? Existing(string? path) => !string.IsNullOrEmpty(path) && Directory.Exists(path) ? path : null;
}
