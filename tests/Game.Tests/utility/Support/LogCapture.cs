/*
 * Replaces the shared log sink with one that fills a list, and puts the former sink back on
 * Dispose, so nested captures must end in reverse order.
 */
using Engine.Diagnostics;

namespace Game.Tests.Utility.Support;

/// <summary>The debug log's lines while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this still reads the former sink.
    /// </summary>
    private readonly Action<LogLevel, string> _old = Log.Sink;

    public LogCapture() => Log.Sink = (level, line) => Lines.Add((level, line));

    public List<(LogLevel Level, string Line)> Lines { get; } = new();

    public int Count(string text) => Lines.Count(l => l.Line.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Log.Sink = _old;
}
