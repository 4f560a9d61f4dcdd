using System.Collections.Concurrent;

namespace Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The debug log. Every line goes to the log file when there is one; standard error shows warnings
/// and errors only, unless the terminal level is lowered (a verbose run). A host or test may route
/// lines elsewhere through the sink.
/// </summary>
public static class Log
{
    private static readonly ConcurrentDictionary<string, byte> s_once = new();

    public static Action<LogLevel, string> Sink { get; set; } = Write;

    /// <summary>The lowest level that standard error shows.</summary>
    public static LogLevel TerminalLevel { get; set; } = LogLevel.Warning;

    /// <summary>Where every line is kept; none until the executable opens one.</summary>
    public static LogFile? File { get; set; }

    public static void Info(string line) => Sink(LogLevel.Info, line);
    public static void Warning(string line) => Sink(LogLevel.Warning, line);
    public static void Error(string line) => Sink(LogLevel.Error, line);

    /// <summary>Writes the line only the first time this key is seen in the process.</summary>
    public static void Once(string key, LogLevel level, string line)
    {
        if (s_once.TryAdd(key, 0))
            Sink(level, line);
    }

    private static void Write(LogLevel level, string line)
    {
        var text = level == LogLevel.Info ? line : $"{level}: {line}";
        File?.Append(text);
        if (level >= TerminalLevel)
            Console.Error.WriteLine(text);
    }
}
