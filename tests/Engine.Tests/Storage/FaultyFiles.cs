using System.Collections.Concurrent;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// The real disk with faults a test asks for: any operation on any path can throw, as a locked
/// file, a full disk or a file of mode 000 would (root reads those, so a test can't rely on them),
/// and writes can be held back to catch the writer in the middle of a save.
/// </summary>
public sealed class FaultyFiles : IFileSystem, IDisposable
{
    public const string Read = "read";
    public const string Write = "write";
    public const string MoveOp = "move";
    public const string Delete = "delete";

    private readonly ManualResetEventSlim _writesOpen = new(true);
    private readonly SemaphoreSlim _writeStarted = new(0);

    /// <summary>Given the operation and its path (a move's target after "->"), the exception to throw, or null.</summary>
    public Func<string, string, Exception?> Fault { get; set; } = static (_, _) => null;

    /// <summary>Every durable write: its path and what it wrote, in order.</summary>
    public ConcurrentQueue<(string Path, byte[] Content)> Writes { get; } = new();

    public void HoldWrites() => _writesOpen.Reset();

    public void ReleaseWrites() => _writesOpen.Set();

    /// <summary>Waits until a write has begun (and is held, if writes are held).</summary>
    public void WaitForWrite() => Assert.True(_writeStarted.Wait(TimeSpan.FromSeconds(30)), "no write began");

    public static Exception Denied(string path) => new UnauthorizedAccessException($"Access to the path '{path}' is denied.");

    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public byte[] ReadAllBytes(string path)
    {
        Check(Read, path);
        return File.ReadAllBytes(path);
    }

    public DateTime LastWriteTime(string path) => File.GetLastWriteTime(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> content)
    {
        _writeStarted.Release();
        Assert.True(_writesOpen.Wait(TimeSpan.FromSeconds(30)), "writes were held and never released");
        Check(Write, path);
        Writes.Enqueue((path, content.ToArray()));
        DiskFileSystem.Instance.WriteDurably(path, content);
    }

    public void Move(string from, string to, bool overwrite)
    {
        Check(MoveOp, $"{from}->{to}");
        File.Move(from, to, overwrite);
    }

    public void DeleteFile(string path)
    {
        Check(Delete, path);
        File.Delete(path);
    }

    public void DeleteEmptyDirectory(string path)
    {
        Check(Delete, path);
        Directory.Delete(path, recursive: false);
    }

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void Dispose()
    {
        _writesOpen.Set();
        _writesOpen.Dispose();
        _writeStarted.Dispose();
    }

    private void Check(string operation, string path)
    {
        if (Fault(operation, path) is { } exception)
            throw exception;
    }
}
