namespace Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content on disk.
/// </summary>
public static class AtomicFile
{
    public static string TemporaryPathFor(string path) => path + ".tmp";

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content, IFileSystem? files = null) =>
        WriteAllBytes(path, TemporaryPathFor(path), content, files ?? DiskFileSystem.Instance);

    internal static void WriteAllBytes(string path, string temporary, ReadOnlySpan<byte> content, IFileSystem files)
    {
        try
        {
            files.WriteDurably(temporary, content);
            files.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(files, temporary);
            throw;
        }
    }

    internal static void TryDelete(IFileSystem files, string path)
    {
        try
        {
            files.DeleteFile(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }
}
