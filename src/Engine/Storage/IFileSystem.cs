namespace Engine.Storage;

/// <summary>
/// The file operations the store, its exports and the device identifier make, behind one seam so
/// that a test can make any of them fail the way a full disk or a locked file would.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    bool DirectoryExists(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>The local time the file was last written.</summary>
    DateTime LastWriteTime(string path);

    /// <summary>Creates or empties the file, writes the bytes and returns once they are on the disk.</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> content);

    /// <summary>Renames in one step; with <paramref name="overwrite"/> an existing file at the target is replaced.</summary>
    void Move(string from, string to, bool overwrite);

    void DeleteFile(string path);

    /// <summary>Removes a folder that holds nothing; throws when it holds something.</summary>
    void DeleteEmptyDirectory(string path);

    void CreateDirectory(string path);
}
