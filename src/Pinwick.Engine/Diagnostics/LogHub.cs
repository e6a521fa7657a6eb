namespace Pinwick.Engine;

/// <summary>A world's log: every line goes to its sinks and to <see cref="MessageLogged"/> listeners.</summary>
public sealed class LogHub
{
    private readonly List<ILogSink> _sinks = new();

    public event Action<LogEntry>? MessageLogged;

    public void AddSink(ILogSink sink)
    {
        if (!_sinks.Contains(sink)) _sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    public void Write(in LogEntry entry)
    {
        foreach (var sink in _sinks.ToArray()) sink.Write(entry);
        MessageLogged?.Invoke(entry);
    }
}
