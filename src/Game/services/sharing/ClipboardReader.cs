/*
 * Gets the clipboard's text by running a command-line tool: Tool picks the program and its
 * arguments from environment variables, and Read runs it and returns its standard output. Read
 * gives null when no tool is found, the start fails, time runs out or the exit code isn't zero; a
 * tool that succeeds but prints nothing gives an empty string.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Quobel.Plus;

/// <summary>
/// Reads the desktop's clipboard as text through the tool the desktop has: wl-paste under Wayland,
/// xclip or xsel under X. Options are arguments, never a shell line.
/// </summary>
public static class ClipboardReader
{
    /// <summary>The clipboard's text; null when there is no tool or it gave nothing.</summary>
    public static string? Read()
    {
        var info = Tool(Environment.GetEnvironmentVariable);
        if (info == null)
            return null;
        try
        {
            using var process = Process.Start(info);
            if (process == null)
                return null;
            // Read while waiting: text larger than the pipe's buffer would otherwise block the
            // tool until the 3 seconds ran out. The extra second lets the reader reach the end of
            // the output.
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(3000) || !output.Wait(1000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is Win32Exception or IOException or InvalidOperationException or AggregateException)
        {
            return null;
        }
    }

    public static ProcessStartInfo? Tool(Func<string, string?> getVariable)
    {
        // Wayland goes first, but without wl-paste the choice falls through to X: with both
        // display variables set and only xsel on the PATH, the result is xsel --clipboard
        // --output.
        if (!string.IsNullOrEmpty(getVariable("WAYLAND_DISPLAY")) && Find(getVariable, "wl-paste") is { } wayland)
            return Info(wayland, "--no-newline");
        if (string.IsNullOrEmpty(getVariable("DISPLAY")))
            return null;
        if (Find(getVariable, "xclip") is { } xclip)
            return Info(xclip, "-selection", "clipboard", "-o");
        return Find(getVariable, "xsel") is { } xsel ? Info(xsel, "--clipboard", "--output") : null;
    }

    private static string? Find(Func<string, string?> getVariable, string name)
    {
        // Folders are tried in PATH order and the first match wins; relative entries are skipped,
        // so the working directory doesn't matter.
        foreach (var folder in (getVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathRooted(folder))
                continue;
            var path = Path.Combine(folder, name);
            if (File.Exists(path))
                return path;
        }
        return null;
    }

    private static ProcessStartInfo Info(string tool, params string[] arguments)
    {
        var info = new ProcessStartInfo(tool)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in arguments)
            info.ArgumentList.Add(a);
        return info;
    }
}
