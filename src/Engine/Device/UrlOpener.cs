/*
 * Checks an address and hands it to the platform's opener program, reporting the result as a
 * value. Open runs TryValidate first, and only a parsed Uri reaches StartInfoFor and the start
 * delegate. The platform and the delegate come in through the constructor, so the whole path can
 * run without launching a process; Default wires in the real ones.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Engine.Device;

/// <summary>
/// Opens web and store addresses in the system's browser or store. The address is passed as one
/// argument to the system's opener, never through a shell.
/// </summary>
public sealed class UrlOpener
{
    public const int MaxLength = 2048;

    /// <summary>Web pages, the Android store ("market://details?id=...") and the Apple stores.</summary>
    public static readonly IReadOnlyList<string> AllowedSchemes = ["http", "https", "market", "itms-apps", "itms-appss"];

    private readonly DesktopPlatform _platform;
    private readonly Func<ProcessStartInfo, bool> _start;

    /// <param name="start">Starts the process; false when it could not be started.</param>
    public UrlOpener(DesktopPlatform platform, Func<ProcessStartInfo, bool> start)
    {
        _platform = platform;
        _start = start;
    }

    public static UrlOpener Default { get; } = new(CurrentPlatform(), StartProcess);

    public UrlOpenResult Open(string address)
    {
        if (!TryValidate(address, out var uri, out var reason))
            return UrlOpenResult.Refused(reason);

        var startInfo = StartInfoFor(uri);
        // With UseShellExecute off, a missing or unstartable program raises Win32Exception. It
        // becomes Failed, just like a false from the delegate; other exceptions reach the caller.
        try
        {
            return _start(startInfo)
                ? new UrlOpenResult(UrlOpenOutcome.Opened, string.Empty)
                : new UrlOpenResult(UrlOpenOutcome.Failed, $"{startInfo.FileName} did not start");
        }
        catch (Win32Exception exception)
        {
            return new UrlOpenResult(UrlOpenOutcome.Failed, $"{startInfo.FileName}: {exception.Message}");
        }
    }

    /// <summary>
    /// On false, uri is null despite its non-nullable type, so callers must test the result before
    /// using it. The cheap text checks come before parsing, and reason is empty only on success.
    /// </summary>
    public static bool TryValidate(string? address, out Uri uri, out string reason)
    {
        uri = null!;
        if (string.IsNullOrEmpty(address))
            return Refuse("empty address", out reason);
        if (address.Length > MaxLength)
            return Refuse("address too long", out reason);
        // Runs on the raw text because Uri parsing can trim or escape such characters and so hide
        // them.
        foreach (var c in address)
        {
            if (c <= ' ' || c == '\u007f')
                return Refuse("address holds a space or a control character", out reason);
        }
        var schemeEnd = address.IndexOf("://", StringComparison.Ordinal);
        // A missing separator gives -1 and an empty scheme gives 0, so both are refused before the
        // slice is taken.
        if (schemeEnd <= 0 || !IsAllowedScheme(address[..schemeEnd]))
            return Refuse("only web and store addresses are opened", out reason);
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed) || parsed.Host.Length == 0)
            return Refuse("not a well-formed address", out reason);

        uri = parsed;
        reason = string.Empty;
        return true;
    }

    public ProcessStartInfo StartInfoFor(Uri uri)
    {
        var opener = _platform switch
        {
            DesktopPlatform.Windows => "explorer.exe",
            DesktopPlatform.MacOS => "open",
            _ => "xdg-open",
        };
        var info = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        // ArgumentList does the quoting for the platform, so the address must not be quoted here.
        // AbsoluteUri is the escaped form.
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    private static bool IsAllowedScheme(string scheme)
    {
        foreach (var allowed in AllowedSchemes)
        {
            if (string.Equals(scheme, allowed, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }

    private static bool Refuse(string why, out string reason)
    {
        reason = why;
        return false;
    }

    private static DesktopPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows
        : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
        : DesktopPlatform.Linux;

    private static bool StartProcess(ProcessStartInfo info)
    {
        // Disposing releases only this object's hold on the process; the opener keeps running.
        using var process = Process.Start(info);
        return process is not null;
    }
}
