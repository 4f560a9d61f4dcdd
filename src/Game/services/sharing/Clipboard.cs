using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;

namespace Quobel.Plus;

/// <summary>
/// Puts text on the desktop's clipboard through the tool the desktop has: wl-copy under Wayland,
/// xclip or xsel under X. The text goes to the tool's input and its options are arguments, never a
/// shell line. A tool stays behind to serve the clipboard until something else is copied.
/// </summary>
public sealed class Clipboard
{
    private readonly Func<string, string?> _getVariable;
    private readonly Func<ProcessStartInfo, string, bool> _run;

    /// <param name="run">Starts the tool and writes the text to its input; false when it could not be started.</param>
    public Clipboard(Func<string, string?> getVariable, Func<ProcessStartInfo, string, bool> run)
    {
        _getVariable = getVariable;
        _run = run;
    }

    public static Clipboard Default { get; } = new(Environment.GetEnvironmentVariable, RunWithInput);

    public ClipboardResult Copy(string text)
    {
        var tool = Tool();
        if (tool == null)
            return ClipboardResult.NoTool;
        try
        {
            return _run(tool, text) ? ClipboardResult.Copied : ClipboardResult.Failed;
        }
        catch (Exception e) when (e is Win32Exception or IOException or InvalidOperationException)
        {
            Log.Warning($"{tool.FileName} did not take the text: {e.Message}");
            return ClipboardResult.Failed;
        }
    }

    /// <summary>The tool to start, with its arguments; none when the desktop has none of them.</summary>
    public ProcessStartInfo? Tool()
    {
        if (!string.IsNullOrEmpty(_getVariable("WAYLAND_DISPLAY")) && Find("wl-copy") is { } wayland)
            return Info(wayland);
        if (string.IsNullOrEmpty(_getVariable("DISPLAY")))
            return null;
        if (Find("xclip") is { } xclip)
            return Info(xclip, "-selection", "clipboard");
        return Find("xsel") is { } xsel ? Info(xsel, "--clipboard", "--input") : null;
    }

    private string? Find(string name)
    {
        foreach (var folder in (_getVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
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
        // its own pipes: a tool left serving the clipboard must not hold the game's output open
        var info = new ProcessStartInfo(tool)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in arguments)
            info.ArgumentList.Add(a);
        return info;
    }

    private static bool RunWithInput(ProcessStartInfo info, string text)
    {
        using var process = Process.Start(info);
        if (process == null)
            return false;
        process.StandardInput.Write(text);
        process.StandardInput.Close();
        return true;
    }
}
