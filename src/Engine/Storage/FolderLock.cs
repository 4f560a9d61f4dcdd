namespace Engine.Storage;

/// <summary>
/// One running game per data folder: an exclusive lock on a file in the folder, held by the
/// operating system for as long as the process lives, so a lock left by a process that died never
/// stands in the way.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "running.lock";

    private readonly FileStream? _file;

    private FolderLock(FileStream? file) => _file = file;

    /// <summary>False when the folder may not be written and holds no lock file: nothing can be locked then, and nothing saved either.</summary>
    public bool Held => _file != null;

    /// <summary>The lock of <paramref name="folder"/>; null, with the reason, when another process holds it.</summary>
    public static FolderLock? TryTake(string folder, out string problem)
    {
        problem = "";
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive flock on Linux and macOS and a sharing lock on Windows
            return new FolderLock(Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite));
        }
        catch (UnauthorizedAccessException)
        {
            // a folder that may only be read: the lock file, if there is one, can still be locked for reading
            try
            {
                return new FolderLock(Open(path, FileMode.Open, FileAccess.Read));
            }
            catch (Exception exception) when (exception is FileNotFoundException or UnauthorizedAccessException)
            {
                return new FolderLock(null);
            }
            catch (IOException)
            {
                return Taken(folder, out problem);
            }
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException or PathTooLongException)
        {
            problem = $"the data folder {folder} can't hold its lock file ({exception.Message})";
            return null;
        }
        catch (IOException)
        {
            return Taken(folder, out problem);
        }
    }

    private static FileStream Open(string path, FileMode mode, FileAccess access) => new(path, mode, access, FileShare.None, 1, FileOptions.None);

    private static FolderLock? Taken(string folder, out string problem)
    {
        problem = $"the game is already running with the data folder {folder}";
        return null;
    }

    public void Dispose() => _file?.Dispose();
}
