using System.Diagnostics;
using System.Text;

namespace Window.Tests.Support;

/// <summary>
/// A private D-Bus session bus for one test, and a monitor on it that shows every call made there,
/// answered or not: the game's calls to the notification service can be read without one.
/// </summary>
internal sealed class SessionBus : IDisposable
{
    private readonly Process _daemon;
    private readonly Process _monitor;
    private readonly StringBuilder _seen = new();

    private SessionBus(Process daemon, string address, Process monitor)
    {
        _daemon = daemon;
        Address = address;
        _monitor = monitor;
    }

    public string Address { get; }

    public static bool Installed => Tools.TryRun("sh", "-c", "command -v dbus-daemon && command -v dbus-monitor && command -v gdbus").Code == 0;

    /// <summary>Starts the bus and a monitor of the calls matching <paramref name="rule"/>, listening once this returns.</summary>
    public static SessionBus Start(string rule)
    {
        var daemon = Process.Start(Info("dbus-daemon", "--session", "--print-address", "--nofork"))!;
        _ = daemon.StandardError.ReadToEndAsync();
        var address = daemon.StandardOutput.ReadLine();
        if (string.IsNullOrEmpty(address))
            throw new InvalidOperationException("dbus-daemon gave no address");
        var monitor = Process.Start(Info("dbus-monitor", "--address", address, rule))!;
        var bus = new SessionBus(daemon, address, monitor);
        _ = monitor.StandardError.ReadToEndAsync();
        // it listens once the bus has given it its name
        bus.ReadUntil("NameAcquired", Tools.Patience);
        return bus;
    }

    /// <summary>What the monitor printed up to the line holding <paramref name="marker"/>; fails with all it printed when none comes in time.</summary>
    public string ReadUntil(string marker, TimeSpan patience)
    {
        var start = _seen.Length;
        var until = Environment.TickCount64 + (long)patience.TotalMilliseconds;
        while (true)
        {
            var left = TimeSpan.FromMilliseconds(until - Environment.TickCount64);
            var line = _monitor.StandardOutput.ReadLineAsync();
            Assert.True(left > TimeSpan.Zero && line.Wait(left), $"the bus saw no \"{marker}\" in {patience.TotalSeconds} s:\n{_seen}");
            Assert.True(line.Result != null, $"dbus-monitor ended before \"{marker}\":\n{_seen}");
            _seen.Append(line.Result).Append('\n');
            if (line.Result!.Contains(marker, StringComparison.Ordinal))
                return _seen.ToString(start, _seen.Length - start);
        }
    }

    public void Dispose()
    {
        foreach (var p in new[] { _monitor, _daemon })
        {
            if (!p.HasExited)
                p.Kill();
            p.WaitForExit();
            p.Dispose();
        }
    }

    private static ProcessStartInfo Info(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        return info;
    }
}
