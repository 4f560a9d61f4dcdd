using System.Diagnostics;
using System.Globalization;

namespace Window.Tests.Support;

/// <summary>
/// A plain X server of the test's own, as a fresh desktop session may be: it resets whenever its
/// last client leaves (no -noreset), and nothing but the game connects to it. The server and its
/// clients share one processor, as on a busy machine: the server then reads a client's closed
/// connection late, while the next one is already waiting, which is when a reset refuses it.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _process;
    private readonly string _processor;

    private VirtualDisplay(Process process, string name, string processor)
    {
        _process = process;
        Name = name;
        _processor = processor;
    }

    /// <summary>The value for DISPLAY, like ":3".</summary>
    public string Name { get; }

    public static bool Installed => Tools.TryRun("sh", "-c", "command -v Xvfb && command -v taskset").Code == 0;

    public static VirtualDisplay Start(string screen = "1280x1024x24")
    {
        var processor = FirstProcessor();
        // the server picks a free display and writes its number once it takes connections
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp" })
            info.ArgumentList.Add(a);
        OnProcessor(info, processor);
        var process = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(Tools.Patience) || !int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            process.Kill();
            process.Dispose();
            throw new TimeoutException("Xvfb named no display");
        }
        return new VirtualDisplay(process, ":" + number.ToString(CultureInfo.InvariantCulture), processor);
    }

    /// <summary>Makes the process a client of this display, on the server's processor.</summary>
    public void Serve(ProcessStartInfo info)
    {
        info.Environment["DISPLAY"] = Name;
        OnProcessor(info, _processor);
    }

    private static void OnProcessor(ProcessStartInfo info, string processor)
    {
        info.ArgumentList.Insert(0, info.FileName);
        info.ArgumentList.Insert(0, processor);
        info.ArgumentList.Insert(0, "-c");
        info.FileName = "taskset";
    }

    // one the tests may run on, which a container's limits may not leave at number 0
    private static string FirstProcessor()
    {
        var mask = OperatingSystem.IsLinux() ? (long)Process.GetCurrentProcess().ProcessorAffinity : 1;
        return long.TrailingZeroCount(mask).ToString(CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
