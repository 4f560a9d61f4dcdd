/*
 * Passes each operation straight to System.IO, so an exception from File or Directory reaches the
 * caller as it was thrown. The class holds no state, which is why one shared Instance serves as
 * the default everywhere.
 */
namespace Engine.Storage;

/// <summary>The machine's own files.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    public static readonly DiskFileSystem Instance = new();

    private DiskFileSystem()
    {
    }

    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public DateTime LastWriteTime(string path) => File.GetLastWriteTime(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> content)
    {
        // Create empties an existing file at once, so a failure midway leaves a partial one;
        // callers write a temporary name, then Move it into place.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(content);
        // down to the disk before any rename, or a power cut could leave the new name empty
        stream.Flush(flushToDisk: true);
    }

    public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);

    public void DeleteFile(string path) => File.Delete(path);

    public void DeleteEmptyDirectory(string path) => Directory.Delete(path, recursive: false);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);
}
