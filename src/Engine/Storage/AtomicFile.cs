namespace Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content on disk.
/// </summary>
public static class AtomicFile
{
    public static string TemporaryPathFor(string path) => path + ".tmp";

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        var temporary = TemporaryPathFor(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                // Down to the disk before the rename, or a power cut could leave the new name empty.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
