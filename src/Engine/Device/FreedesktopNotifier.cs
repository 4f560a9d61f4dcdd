using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Engine.Device;

/// <summary>
/// The freedesktop notification service on the session bus, reached through <c>gdbus</c>. Every
/// value goes as its own argument, never through a shell, and as a typed literal, so a text reads
/// as that text whatever it holds.
/// </summary>
public sealed class FreedesktopNotifier : IDesktopNotifier
{
    public const string Tool = "gdbus";
    private const int TimeoutSeconds = 5;

    private readonly string _appName;
    private readonly Func<string, string?> _environment;
    private readonly Func<ProcessStartInfo, int?> _run;

    /// <param name="run">Runs the tool and gives its exit code; null when it could not run or did not end in time.</param>
    public FreedesktopNotifier(string appName, Func<string, string?>? environment = null, Func<ProcessStartInfo, int?>? run = null)
    {
        _appName = appName;
        _environment = environment ?? Environment.GetEnvironmentVariable;
        _run = run ?? Run;
    }

    /// <summary>Whether a session bus is there to ask; without one the tool is not even started.</summary>
    public bool HasSessionBus()
    {
        if (!string.IsNullOrEmpty(_environment("DBUS_SESSION_BUS_ADDRESS")))
            return true;
        var runtime = _environment("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && File.Exists(Path.Combine(runtime, "bus"));
    }

    public bool Show(string title, string body, string? iconPath)
    {
        if (!HasSessionBus())
            return false;
        return _run(StartInfo(title, body, iconPath)) == 0;
    }

    public ProcessStartInfo StartInfo(string title, string body, string? iconPath)
    {
        var info = new ProcessStartInfo(Tool)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // the bus that was looked for is the bus that is called
        if (_environment("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 } bus)
            info.Environment["DBUS_SESSION_BUS_ADDRESS"] = bus;
        foreach (var a in new[]
                 {
                     "call", "--session", "--timeout", TimeoutSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
                     "--dest", "org.freedesktop.Notifications",
                     "--object-path", "/org/freedesktop/Notifications",
                     "--method", "org.freedesktop.Notifications.Notify",
                 })
            info.ArgumentList.Add(a);
        // Notify(app_name s, replaces_id u, app_icon s, summary s, body s, actions as, hints a{sv}, expire_timeout i)
        info.ArgumentList.Add(Literal(_appName));
        info.ArgumentList.Add("uint32 0");
        info.ArgumentList.Add(Literal(iconPath ?? ""));
        info.ArgumentList.Add(Literal(title));
        info.ArgumentList.Add(Literal(EscapeMarkup(body)));
        info.ArgumentList.Add("@as []");
        info.ArgumentList.Add("@a{sv} {}");
        info.ArgumentList.Add("int32 -1");
        return info;
    }

    /// <summary>A string in the text form of D-Bus values: quoted, with quotes, backslashes and control characters escaped.</summary>
    public static string Literal(string text)
    {
        var b = new StringBuilder(text.Length + 2).Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': b.Append("\\\""); break;
                case '\\': b.Append("\\\\"); break;
                case '\n': b.Append("\\n"); break;
                case '\t': b.Append("\\t"); break;
                default:
                    if (char.IsControl(c))
                        b.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
                    else
                        b.Append(c);
                    break;
            }
        }
        return b.Append('"').ToString();
    }

    // a service may read the body as simple markup: a text's own "<" or "&" must stay a character
    private static string EscapeMarkup(string body) => body.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");

    private static int? Run(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            if (process == null)
                return null;
            // drain both pipes so the tool never blocks on a full one
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit((TimeoutSeconds + 5) * 1000))
            {
                process.Kill();
                return null;
            }
            Task.WaitAll(output, errors);
            return process.ExitCode;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
