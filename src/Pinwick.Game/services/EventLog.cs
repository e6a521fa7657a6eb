using System.Text;
using System.Text.Json;
using Pinwick.Engine;

namespace Pinwick.Services;

/// <summary>
/// Where the local analytics, attribution and publisher-analytics stand-ins report: when a file is set, every event
/// is appended to it as one JSON line (<c>{"time":…,"service":…,"event":…,"params":{…}}</c>) and only the events not
/// yet written are kept in memory (all of them without a file). A failed write is logged once, the events wait in
/// memory for the next write, and the game goes on.
/// </summary>
public sealed class EventLog
{
    public const string FileName = "analytics.jsonl";

    private readonly object _gate = new();
    /// <summary>After a failed write, the file is tried again only at every this many events, not at each one.</summary>
    private const int RetryEvery = 100;

    private readonly List<EventRecord> _unwritten = new();
    private bool _writeFailed;
    private int _untilRetry;

    public EventLog(string? filePath) => FilePath = filePath;

    /// <summary>The JSON-lines file, or absent to keep events in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Every event of the log: those in its file (read back), then those not yet written.</summary>
    public IReadOnlyList<EventRecord> Records
    {
        get
        {
            lock (_gate) return [.. ReadFile(), .. _unwritten];
        }
    }

    /// <summary>How many events are held in memory because they are not in the file yet.</summary>
    public int UnwrittenCount
    {
        get
        {
            lock (_gate) return _unwritten.Count;
        }
    }

    public void Append(string service, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var record = new EventRecord(GameTime.RealtimeAsDouble, service, name, parameters);
        lock (_gate)
        {
            _unwritten.Add(record);
            if (FilePath is not null) WriteUnwritten();
        }
    }

    public static string ToJsonLine(EventRecord record)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteNumber("time", Math.Round(record.Time, 3));
            json.WriteString("service", record.Service);
            json.WriteString("event", record.Name);
            json.WriteStartObject("params");
            foreach (var p in record.Parameters)
            {
                if (p.Value is double d) json.WriteNumber(p.Key, d);
                else json.WriteString(p.Key, p.Value as string);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>The record of one line of the file; absent for a line that is not one (cut short by a crash).</summary>
    public static EventRecord? FromJsonLine(string line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            var parameters = new List<AnalyticsParameter>();
            foreach (var p in root.GetProperty("params").EnumerateObject())
                parameters.Add(p.Value.ValueKind == JsonValueKind.Number ? new AnalyticsParameter(p.Name, p.Value.GetDouble()) : new AnalyticsParameter(p.Name, p.Value.GetString()!));
            return new EventRecord(root.GetProperty("time").GetDouble(), root.GetProperty("service").GetString()!, root.GetProperty("event").GetString()!, parameters);
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    private List<EventRecord> ReadFile()
    {
        var records = new List<EventRecord>();
        if (FilePath is null || !File.Exists(FilePath)) return records;
        try
        {
            foreach (var line in File.ReadLines(FilePath))
                if (FromJsonLine(line) is { } record) records.Add(record);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Analytics: cannot read '{FilePath}' ({ex.Message}).");
        }
        return records;
    }

    /// <summary>Appends the waiting events to the file in order; they leave memory once written.</summary>
    private void WriteUnwritten()
    {
        if (_untilRetry > 0 && --_untilRetry > 0) return;
        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var text = new StringBuilder();
            foreach (var record in _unwritten) text.Append(ToJsonLine(record)).Append('\n');
            File.AppendAllText(FilePath!, text.ToString());
            _unwritten.Clear();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _untilRetry = RetryEvery;
            if (_writeFailed) return;
            _writeFailed = true;
            Log.Error($"Analytics: cannot write '{FilePath}' ({ex.Message}); events stay in memory until it can be written.");
        }
    }
}
