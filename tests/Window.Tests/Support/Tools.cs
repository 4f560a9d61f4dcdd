using System.Diagnostics;

namespace Window.Tests.Support;

/// <summary>Runs the command-line tools the window tests act and look through.</summary>
internal static class Tools
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Runs the tool to its end and returns what it printed; fails the test when it fails.</summary>
    public static string Run(string file, params string[] args)
    {
        var (code, output, error) = TryRun(file, args);
        if (code != 0)
            throw new InvalidOperationException($"{file} {string.Join(' ', args)} exited {code}: {error}");
        return output;
    }

    public static (int Code, string Output, string Error) TryRun(string file, params string[] args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var p = Process.Start(info) ?? throw new InvalidOperationException($"could not start {file}");
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Patience))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} did not finish");
        }
        return (p.ExitCode, output.Result, error.Result);
    }

    /// <summary>One xdotool command chain; waits inside the chain use xdotool's own sleep.</summary>
    public static string Xdo(params string[] args) => Run("xdotool", args);

    /// <summary>The X window's contents as a picture.</summary>
    public static Picture Capture(string windowId, string path)
    {
        Run("import", "-window", windowId, path);
        return Picture.Load(path);
    }
}
