/*
 * Passes reads to the real disk and drops every change without an error. SaveTransfer opens a
 * just-imported save through it, so that copying the entries into the live store can't alter the
 * file being read.
 */
using Engine.Storage;

namespace Quobel.Plus;

/// <summary>The disk for reading only: whatever opening a store would write or move is left undone.</summary>
public sealed class ReadOnlyFiles : IFileSystem
{
    public static ReadOnlyFiles Instance { get; } = new();

    public bool FileExists(string path) => DiskFileSystem.Instance.FileExists(path);

    public bool DirectoryExists(string path) => DiskFileSystem.Instance.DirectoryExists(path);

    public byte[] ReadAllBytes(string path) => DiskFileSystem.Instance.ReadAllBytes(path);

    public DateTime LastWriteTime(string path) => DiskFileSystem.Instance.LastWriteTime(path);

    /// <summary>
    /// Returns as if written, so a later read still gives the old content.
    /// </summary>
    public void WriteDurably(string path, ReadOnlySpan<byte> content) { }

    public void Move(string from, string to, bool overwrite) { }

    public void DeleteFile(string path) { }

    public void DeleteEmptyDirectory(string path) { }

    public void CreateDirectory(string path) { }
}
