namespace Pinwick.Engine;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the engine's log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace);

/// <summary>Where the engine's log goes.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>The current world's log (<see cref="LogHub"/>): every line goes to its sinks and to <see cref="MessageLogged"/> listeners.</summary>
public static class Log
{
    private static LogHub Hub => World.Current.Logging;

    public static event Action<LogEntry>? MessageLogged
    {
        add => Hub.MessageLogged += value;
        remove => Hub.MessageLogged -= value;
    }

    public static void AddSink(ILogSink sink) => Hub.AddSink(sink);

    public static void RemoveSink(ILogSink sink) => Hub.RemoveSink(sink);

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message, string.Empty));
    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message, string.Empty));
    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message, string.Empty));

    public static void Exception(Exception ex, string context) =>
        Write(new LogEntry(LogLevel.Exception, $"{context}: {ex.GetType().Name}: {ex.Message}", ex.StackTrace ?? string.Empty));

    public static void Write(in LogEntry entry) => Hub.Write(entry);
}
