/*
 * Runs gsettings as a child process and takes the trimmed output "false" to mean that animations
 * are off. PlayerOptions.Apply calls it through a replaceable delegate when no choice is stored,
 * and keeps the answer. A missing tool, a failed start, a timeout or a nonzero exit code all give
 * false, so motion stays full.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Quobel.Plus;

/// <summary>Reads GNOME's animation switch through gsettings, where the desktop has it.</summary>
public static class DesktopMotion
{
    /// <summary>True when GNOME's enable-animations is off; false when it is on or can't be read.</summary>
    public static bool AsksForLess()
    {
        var tool = Find("gsettings");
        if (tool == null)
            return false;
        var info = new ProcessStartInfo(tool)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "get", "org.gnome.desktop.interface", "enable-animations" })
            info.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(info);
            if (process == null)
                return false;
            // Reading starts before the wait, so a full pipe can't keep the tool from exiting. The
            // caller is blocked meanwhile: up to 2 seconds for the exit, then half a second for
            // the output to end.
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(2000) || !output.Wait(500))
            {
                process.Kill();
                return false;
            }
            return process.ExitCode == 0 && Says(output.Result);
        }
        catch (Exception e) when (e is Win32Exception or IOException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>What gsettings prints for a switched-off key.</summary>
    public static bool Says(string output) => output.Trim() == "false";

    private static string? Find(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            // Relative PATH entries are skipped, so the result doesn't depend on the working
            // directory.
            if (!Path.IsPathRooted(folder))
                continue;
            var path = Path.Combine(folder, name);
            if (File.Exists(path))
                return path;
        }
        return null;
    }
}
