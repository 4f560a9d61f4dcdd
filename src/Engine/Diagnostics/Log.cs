using System.Collections.Concurrent;

namespace Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The debug log. Lines go to standard error unless a host or test routes them elsewhere.</summary>
public static class Log
{
    private static readonly ConcurrentDictionary<string, byte> s_once = new();

    public static Action<LogLevel, string> Sink { get; set; } = static (level, line) =>
    {
        if (level >= MinimumLevel)
            Console.Error.WriteLine(level == LogLevel.Info ? line : $"{level}: {line}");
    };

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static void Info(string line) => Sink(LogLevel.Info, line);
    public static void Warning(string line) => Sink(LogLevel.Warning, line);
    public static void Error(string line) => Sink(LogLevel.Error, line);

    /// <summary>Writes the line only the first time this key is seen in the process.</summary>
    public static void Once(string key, LogLevel level, string line)
    {
        if (s_once.TryAdd(key, 0))
            Sink(level, line);
    }
}
