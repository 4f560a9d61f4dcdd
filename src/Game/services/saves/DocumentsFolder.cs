/*
 * Picks the export folder by trying candidates in order, reading variables through the caller's
 * delegate and creating nothing; the data folder comes back unchecked.
 */
namespace Quobel.Plus;

/// <summary>Where an exported save goes: XDG_DOCUMENTS_DIR, else ~/Documents, else the data folder.</summary>
public static class DocumentsFolder
{
    public static string Find(string dataFolder, Func<string, string?> getVariable)
    {
        if (getVariable("XDG_DOCUMENTS_DIR") is { Length: > 0 } set && Path.IsPathRooted(set) && Directory.Exists(set))
            return set;
        // An empty or relative HOME gives way to the system's profile folder, which may itself be
        // empty.
        var home = getVariable("HOME") is { Length: > 0 } h && Path.IsPathRooted(h) ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var documents = string.IsNullOrEmpty(home) ? null : Path.Combine(home, "Documents");
        return documents != null && Directory.Exists(documents) ? documents : dataFolder;
    }
}
