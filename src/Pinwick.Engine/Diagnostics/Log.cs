namespace Pinwick.Engine;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the engine's log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace);

/// <summary>Where the engine's log goes.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>The engine's log: every line goes to the registered sinks and to <see cref="MessageLogged"/> listeners.</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();

    public static event Action<LogEntry>? MessageLogged;

    public static void AddSink(ILogSink sink)
    {
        if (!Sinks.Contains(sink)) Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink) => Sinks.Remove(sink);

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message, string.Empty));
    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message, string.Empty));
    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message, string.Empty));

    public static void Exception(Exception ex, string context) =>
        Write(new LogEntry(LogLevel.Exception, $"{context}: {ex.GetType().Name}: {ex.Message}", ex.StackTrace ?? string.Empty));

    public static void Write(in LogEntry entry)
    {
        foreach (var sink in Sinks.ToArray()) sink.Write(entry);
        MessageLogged?.Invoke(entry);
    }

    internal static void ResetListeners() => MessageLogged = null;
}
