using System.Collections.Concurrent;
using System.Diagnostics;

namespace Window.Tests.Support;

/// <summary>
/// The built game started as its own process with a fresh data folder (or one the caller keeps), its
/// log read line by line, and its window found by title.
/// </summary>
internal sealed class StrivoApp : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = new();
    private readonly List<string> _seen = new();
    private readonly bool _ownsDataDir;

    private StrivoApp(Process process, string dataDir, bool ownsDataDir)
    {
        _process = process;
        DataDir = dataDir;
        _ownsDataDir = ownsDataDir;
        process.ErrorDataReceived += (_, e) => Take(e.Data);
        process.OutputDataReceived += (_, e) => Take(e.Data);
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    public string DataDir { get; }

    public string WindowId { get; private set; } = "";

    public int ExitCode => _process.ExitCode;

    public string Log
    {
        get
        {
            lock (_seen)
                return string.Join('\n', _seen);
        }
    }

    private static readonly Lazy<string> s_cacheHome = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("strivo-window-cache-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        };
        return folder;
    });

    /// <summary>
    /// Starts the game and, unless it is to fail, waits until its first frame is on screen. A data
    /// folder given is the caller's to keep across runs; without one the game gets a fresh folder
    /// that goes with it. Verbose, the game shows its info lines on the terminal, where this waits on
    /// them; otherwise they go to its log file only, and the window is found by title.
    /// </summary>
    public static StrivoApp Start(IEnumerable<string>? args = null, Action<ProcessStartInfo>? environment = null, bool waitForWindow = true, bool showcase = true,
        string? dataDir = null, bool verbose = true)
    {
        var ownsDataDir = dataDir == null;
        dataDir ??= Directory.CreateTempSubdirectory("strivo-window-").FullName;
        var dir = AppContext.BaseDirectory;
        // STRIVO_GAME runs these tests against a packaged game's launcher instead of the build
        var packaged = Environment.GetEnvironmentVariable("STRIVO_GAME");
        var info = new ProcessStartInfo(string.IsNullOrEmpty(packaged) ? DotnetHost() : packaged)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = dataDir,
        };
        if (string.IsNullOrEmpty(packaged))
        {
            info.ArgumentList.Add("exec");
            info.ArgumentList.Add(Path.Combine(dir, "Strivo.dll"));
        }
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        if (showcase)
            info.ArgumentList.Add("--showcase");
        if (verbose)
            info.ArgumentList.Add("--verbose");
        // the pictures and music the game caches stay with this test run, out of the user's cache
        // and out of the way of another build's tests
        info.Environment["XDG_CACHE_HOME"] = s_cacheHome.Value;
        foreach (var a in args ?? [])
            info.ArgumentList.Add(a);
        environment?.Invoke(info);
        var app = new StrivoApp(Process.Start(info) ?? throw new InvalidOperationException("the game did not start"), dataDir, ownsDataDir);
        if (waitForWindow)
        {
            if (verbose)
                app.WaitForLine("window open");
            app.WindowId = Tools.Xdo("search", "--sync", "--onlyvisible", "--name", "^Strivo$").Split('\n')[0].Trim();
        }
        return app;
    }

    /// <summary>Waits for a log line containing the text; fails with the log so far when none comes.</summary>
    public string WaitForLine(string text) =>
        TryWaitForLine(text, Tools.Patience) ?? throw new TimeoutException($"no log line with '{text}'; the log:\n{Log}");

    /// <summary>The next log line containing the text, or null when none comes in time.</summary>
    public string? TryWaitForLine(string text, TimeSpan patience)
    {
        using var wait = new CancellationTokenSource(patience);
        try
        {
            while (true)
            {
                var line = _lines.Take(wait.Token);
                if (line.Contains(text, StringComparison.Ordinal))
                    return line;
            }
        }
        catch (OperationCanceledException)
        {
            return null;
        }
    }

    /// <summary>The game's log file in its data folder.</summary>
    public string LogFile => Path.Combine(DataDir, "strivo.log");

    /// <summary>Waits until the game's log file holds a line containing the text.</summary>
    public void WaitForLogFileLine(string text)
    {
        if (!SpinWait.SpinUntil(() => LogFileLines().Any(l => l.Contains(text, StringComparison.Ordinal)), Tools.Patience))
            throw new TimeoutException($"no line with '{text}' in {LogFile}:\n{string.Join('\n', LogFileLines())}");
    }

    public string[] LogFileLines()
    {
        try
        {
            using var stream = new FileStream(LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (IOException)
        {
            return [];
        }
    }

    public bool TryWaitForExit(TimeSpan patience) => _process.WaitForExit(patience);

    /// <summary>Asks the game to end as the desktop would, and waits for it to save and exit.</summary>
    public int Quit()
    {
        if (!_process.HasExited)
            Tools.Run("kill", "-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return WaitForExit();
    }

    /// <summary>Ends the game at once, as a crash or a power cut would: nothing more is saved.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit();
    }

    public int WaitForExit()
    {
        if (!_process.WaitForExit(Tools.Patience))
            throw new TimeoutException($"the game did not exit; the log:\n{Log}");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>The showcase's record, written when the game quits: "name value..." per line.</summary>
    public Dictionary<string, string[]> ReadState()
    {
        var path = Path.Combine(DataDir, "showcase.txt");
        Assert.True(File.Exists(path), $"the game wrote no state at quit; the log:\n{Log}");
        return File.ReadAllLines(path)
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(p => p.Length > 0)
            .ToDictionary(p => p[0], p => p[1..]);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
        if (!_ownsDataDir)
            return;
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // a file still held open is left for the system to clean
        }
    }

    private void Take(string? line)
    {
        if (line == null)
            return;
        lock (_seen)
            _seen.Add(line);
        _lines.Add(line);
    }

    private static string DotnetHost()
    {
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
