using Engine.Device;
using Engine.Storage;

namespace Strivo;

/// <summary>--export and --import: the saved game out to one file and back in, with no window.</summary>
public static class StoreCommand
{
    public static readonly string[] SavedGameKeys = CUtils.SavedGameKeys;

    /// <summary>0 when done, 2 when refused (what was wrong goes to <paramref name="error"/>, and nothing changed).</summary>
    public static int Run(LaunchOptions options, TextWriter output, TextWriter error, IClock clock, IFileSystem? files = null)
    {
        if (!DataFolder.TryResolve(options.DataDir, out var folder, out var problem))
        {
            error.WriteLine($"{Program.AppName}: {problem}.");
            return 2;
        }
        using var folderLock = FolderLock.TryTake(folder, out var lockProblem);
        if (folderLock == null)
        {
            error.WriteLine($"{Program.AppName}: {lockProblem}; nothing was changed. Close the game first.");
            return 2;
        }
        var store = Path.Combine(folder, PreferenceStore.DefaultFileName);
        var result = options.ExportPath != null
            ? StoreTransfer.Export(store, options.ExportPath, clock, files)
            : StoreTransfer.Import(options.ImportPath ?? throw new ArgumentException("neither --export nor --import", nameof(options)), store, clock,
                SavedGameKeys, files);
        if (!result.Succeeded)
        {
            error.WriteLine($"{Program.AppName}: {result.Message}");
            return 2;
        }
        output.WriteLine(result.Message);
        return 0;
    }
}
