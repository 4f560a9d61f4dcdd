/*
 * Checks how FreedesktopNotifier turns a title, a body and an icon into one gdbus call. Most tests
 * go through the Notifier helper, which supplies a made-up environment and a recording launcher,
 * so they read the start info left in _started and choose the exit code themselves. The last one
 * lets the notifier start gdbus for real: PrivateBus runs a dbus-daemon, Monitor attaches a
 * dbus-monitor to its address, and Watch reads what that prints. The monitor has to be listening
 * before Show is called, or the call would pass unseen.
 */
using System.Diagnostics;
using Engine.Device;

namespace Engine.Tests.Device;

public sealed class FreedesktopNotifierTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty every time and
    /// Assert.Single counts the starts of one case.
    /// </summary>
    private readonly List<ProcessStartInfo> _started = [];

    private FreedesktopNotifier Notifier(Dictionary<string, string> environment, int exitCode = 0) =>
        new("Strivo", name => environment.GetValueOrDefault(name), info =>
        {
            _started.Add(info);
            return exitCode;
        });

    [Fact]
    public void Without_a_session_bus_nothing_is_started_and_nothing_is_shown()
    {
        Assert.False(Notifier([]).Show("Title", "Body", null));
        // No bus can be found under a runtime directory that does not exist, so Show has to give
        // up before it reaches the launcher.
        Assert.False(Notifier(new() { ["XDG_RUNTIME_DIR"] = "/nonexistent-run-dir" }).Show("Title", "Body", null));
        Assert.Empty(_started);
    }

    [Fact]
    public void The_notify_call_goes_to_gdbus_as_an_argument_list_of_typed_values()
    {
        var shown = Notifier(new() { ["DBUS_SESSION_BUS_ADDRESS"] = "unix:path=/tmp/bus" }).Show("Come back!", "Coins & gems", "/data/bell.png");

        Assert.True(shown);
        var info = Assert.Single(_started);
        Assert.Equal("gdbus", info.FileName);
        Assert.False(info.UseShellExecute);
        // The address reaches the tool through its environment, which is where the --session
        // option looks for the bus.
        Assert.Equal("unix:path=/tmp/bus", info.Environment["DBUS_SESSION_BUS_ADDRESS"]);
        // Each element is one argument, so no shell splits or expands the texts. After the method
        // name they follow Notify's parameters: application, replaced id, icon, title, body,
        // actions, hints and timeout. The ampersand in the body becomes an entity because
        // notification bodies may hold markup.
        Assert.Equal(
        [
            "call", "--session", "--timeout", "5", "--dest", "org.freedesktop.Notifications", "--object-path", "/org/freedesktop/Notifications",
            "--method", "org.freedesktop.Notifications.Notify", "\"Strivo\"", "uint32 0", "\"/data/bell.png\"", "\"Come back!\"",
            "\"Coins &amp; gems\"", "@as []", "@a{sv} {}", "int32 -1",
        ], info.ArgumentList);
    }

    /// <summary>
    /// The launcher runs and returns 1 here, so the exit code alone turns the result to false.
    /// </summary>
    [Fact]
    public void A_service_that_answers_with_an_error_shows_nothing() =>
        Assert.False(Notifier(new() { ["DBUS_SESSION_BUS_ADDRESS"] = "unix:path=/tmp/bus" }, exitCode: 1).Show("T", "B", null));

    /// <summary>
    /// Quotes and backslashes gain a backslash, newline and tab become their letter escapes, and
    /// the bell character becomes a backslash, a u and four hex digits. Shell syntax and non-ASCII
    /// letters pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData("plain", "\"plain\"")]
    [InlineData("say \"hi\"", "\"say \\\"hi\\\"\"")]
    [InlineData("back\\slash", "\"back\\\\slash\"")]
    [InlineData("two\nlines\tand a tab", "\"two\\nlines\\tand a tab\"")]
    [InlineData("bell\u0007", "\"bell\\u0007\"")]
    [InlineData("'$(rm -rf ~)' Köln 東京", "\"'$(rm -rf ~)' Köln 東京\"")]
    public void Texts_become_quoted_literals_with_their_special_characters_escaped(string text, string literal) =>
        Assert.Equal(literal, FreedesktopNotifier.Literal(text));

    /// <summary>
    /// Through the real tool to a private session bus: the call arrives with the texts exactly as
    /// given, and with no notification service on that bus the answer is "not shown", not a failure.
    /// </summary>
    [Fact]
    public void Through_a_real_session_bus_the_texts_arrive_verbatim_and_a_missing_service_is_no_error()
    {
        // Disposal runs in reverse order, so the monitor is stopped before the bus it listens to.
        using var bus = PrivateBus.Start();
        using var monitor = bus.Monitor("interface='org.freedesktop.Notifications'");
        var notifier = new FreedesktopNotifier("Strivo", name => name == "DBUS_SESSION_BUS_ADDRESS" ? bus.Address : null);
        // Quotes, a backslash, a command substitution, a newline and a non-ASCII letter are all in
        // here. An ampersand is not, since it would arrive as an entity and could not match
        // verbatim.
        const string body = "Say \"hi\" \\ $(touch /tmp/x) 'ok'\nKöln";

        var shown = notifier.Show("Your runners are waiting!", body, null);

        Assert.False(shown);
        // This is the last argument of Notify, so reading up to it takes in the whole call,
        // including a body that spans two lines.
        var call = monitor.ReadUntil("int32 -1");
        Assert.Contains("member=Notify", call);
        Assert.Contains("string \"Your runners are waiting!\"", call);
        Assert.Contains($"string \"{body}\"", call);
    }

    private sealed class PrivateBus : IDisposable
    {
        private readonly Process _daemon;

        private PrivateBus(Process daemon, string address)
        {
            _daemon = daemon;
            Address = address;
        }

        public string Address { get; }

        public static PrivateBus Start()
        {
            var info = new ProcessStartInfo("dbus-daemon") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // With --nofork the daemon stays the very process held here, so the Kill in Dispose
            // reaches it.
            foreach (var a in new[] { "--session", "--print-address", "--nofork" })
                info.ArgumentList.Add(a);
            var daemon = Process.Start(info)!;
            // Error output is drained in the background, because a full pipe would block the
            // daemon.
            _ = daemon.StandardError.ReadToEndAsync();
            // Blocks until the daemon prints its address; the result is null if it ends without
            // printing one.
            var address = daemon.StandardOutput.ReadLine();
            Assert.False(string.IsNullOrEmpty(address), "dbus-daemon gave no address");
            return new PrivateBus(daemon, address!);
        }

        public Watch Monitor(string rule)
        {
            var info = new ProcessStartInfo("dbus-monitor") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("--address");
            info.ArgumentList.Add(Address);
            info.ArgumentList.Add(rule);
            var watch = new Watch(Process.Start(info)!);
            // it listens once the bus has given it its name
            watch.ReadUntil("NameAcquired");
            return watch;
        }

        public void Dispose()
        {
            _daemon.Kill();
            _daemon.WaitForExit();
            _daemon.Dispose();
        }
    }

    private sealed class Watch(Process process) : IDisposable
    {
        /// <summary>
        /// Holds everything read so far, across calls, so that a failed wait can show the full
        /// output.
        /// </summary>
        private readonly System.Text.StringBuilder _seen = new();

        /// <summary>What the monitor printed up to the line holding <paramref name="marker"/>, within ten seconds.</summary>
        public string ReadUntil(string marker)
        {
            // Marks where this call begins: the lines read while waiting for NameAcquired are not
            // part of a later result.
            var start = _seen.Length;
            while (true)
            {
                var line = process.StandardOutput.ReadLineAsync();
                // The ten seconds start afresh with each line.
                Assert.True(line.Wait(TimeSpan.FromSeconds(10)), $"dbus-monitor printed no \"{marker}\": {_seen}");
                Assert.True(line.Result != null, $"dbus-monitor ended before \"{marker}\": {_seen}");
                _seen.Append(line.Result).Append('\n');
                if (line.Result!.Contains(marker, StringComparison.Ordinal))
                    return _seen.ToString(start, _seen.Length - start);
            }
        }

        public void Dispose()
        {
            // dbus-monitor runs until it is stopped, so waiting without the Kill would hang.
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }
}
