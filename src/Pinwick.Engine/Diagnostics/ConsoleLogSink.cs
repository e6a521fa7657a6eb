/*
 * Prints log entries at or above a minimum level to standard error, adding the stack trace for
 * exceptions.
 */
namespace Pinwick.Engine;

/// <summary>Writes log lines to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    public void Write(in LogEntry entry)
    {
        // Levels compare in declaration order, from Info up to Exception.
        if (entry.Level < MinimumLevel) return;
        Console.Error.WriteLine(entry.Level == LogLevel.Info ? entry.Message : $"{entry.Level}: {entry.Message}");
        if (entry.Level == LogLevel.Exception && entry.StackTrace.Length > 0) Console.Error.WriteLine(entry.StackTrace);
    }
}
