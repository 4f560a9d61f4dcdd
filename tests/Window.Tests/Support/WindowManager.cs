using System.Diagnostics;

namespace Window.Tests.Support;

/// <summary>
/// A window manager on the virtual display for one test, since minimising a window is the window
/// manager's work; the bare display has none.
/// </summary>
internal sealed class WindowManager : IDisposable
{
    private readonly Process _process;

    private WindowManager(Process process) => _process = process;

    public static bool Installed => Tools.TryRun("sh", "-c", "command -v openbox").Code == 0;

    public static WindowManager Start()
    {
        var info = new ProcessStartInfo("openbox") { RedirectStandardError = true, RedirectStandardOutput = true };
        var wm = new WindowManager(Process.Start(info) ?? throw new InvalidOperationException("openbox did not start"));
        wm._process.BeginErrorReadLine();
        wm._process.BeginOutputReadLine();
        for (var i = 0; i < 100 && !wm.Running(); i++)
            Tools.Xdo("sleep", "0.05");
        if (!wm.Running())
            throw new TimeoutException("the window manager did not take over the display");
        return wm;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    // a running manager names its check window on the root window
    private bool Running() => Tools.TryRun("xprop", "-root", "_NET_SUPPORTING_WM_CHECK").Output.Contains("window id");
}
