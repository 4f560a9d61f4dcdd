namespace Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content on disk.
/// </summary>
public static class AtomicFile
{
    /// <summary>The store's own temporary file: one game at a time holds its folder, so it has one writer.</summary>
    public static string TemporaryPathFor(string path) => path + ".tmp";

    /// <summary>Through a temporary file of this writer's own, so that two writers of one file never share one.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content, IFileSystem? files = null) =>
        WriteAllBytes(path, UniqueTemporaryPathFor(path), content, files ?? DiskFileSystem.Instance);

    public static string UniqueTemporaryPathFor(string path) =>
        FormattableString.Invariant($"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp");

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
