using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// While alive, what native libraries write to standard error goes nowhere and raylib reports only
/// errors: the sound library and ALSA print dozens of lines when there is no device, which the
/// game sums up in one line of its own.
/// </summary>
internal sealed partial class QuietStderr : IDisposable
{
    private const int StandardError = 2;
    private readonly int _saved = -1;

    private QuietStderr()
    {
        SetTraceLogLevel(TraceLogLevel.Error);
        if (!OperatingSystem.IsLinux())
            return;
        Console.Error.Flush();
        var nowhere = open("/dev/null", 1);
        if (nowhere < 0)
            return;
        _saved = dup(StandardError);
        if (_saved >= 0 && dup2(nowhere, StandardError) < 0)
        {
            close(_saved);
            _saved = -1;
        }
        close(nowhere);
    }

    public static QuietStderr Begin() => new();

    public void Dispose()
    {
        if (_saved >= 0)
        {
            dup2(_saved, StandardError);
            close(_saved);
        }
        SetTraceLogLevel(TraceLogLevel.Warning);
    }

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc.so.6")]
    private static partial int dup(int fd);

    [LibraryImport("libc.so.6")]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc.so.6")]
    private static partial int close(int fd);
}
