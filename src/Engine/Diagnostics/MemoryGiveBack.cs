using System.Runtime;
using System.Runtime.InteropServices;

namespace Engine.Diagnostics;

/// <summary>
/// Gives memory a burst of work no longer needs back to the system: the managed heap compacted,
/// large objects too, and the C library's free lists trimmed (on Linux, where the threads that drew
/// keep their own). A pause of a few milliseconds: for once after loading, not for every frame.
/// </summary>
public static partial class MemoryGiveBack
{
    public static void Now()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // a C library without it (musl): what it keeps stays kept
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
