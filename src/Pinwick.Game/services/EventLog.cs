using System.Text;
using System.Text.Json;
using Pinwick.Engine;

namespace Pinwick.Services;

/// <summary>
/// Where the local analytics, attribution and publisher-analytics stand-ins report: every event is kept in memory
/// and, when a file is set, appended to it as one JSON line
/// (<c>{"time":…,"service":…,"event":…,"params":{…}}</c>). A failed write is logged once and the game goes on.
/// </summary>
public sealed class EventLog
{
    public const string FileName = "analytics.jsonl";

    private readonly object _gate = new();
    private readonly List<EventRecord> _records = new();
    private bool _writeFailed;

    public EventLog(string? filePath) => FilePath = filePath;

    /// <summary>The JSON-lines file, or absent to keep events in memory only.</summary>
    public string? FilePath { get; }

    public IReadOnlyList<EventRecord> Records
    {
        get
        {
            lock (_gate) return _records.ToArray();
        }
    }

    public void Append(string service, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var record = new EventRecord(GameTime.RealtimeAsDouble, service, name, parameters);
        lock (_gate)
        {
            _records.Add(record);
            if (FilePath is not null) Write(ToJsonLine(record));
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

    private void Write(string line)
    {
        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.AppendAllText(FilePath!, line + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (_writeFailed) return;
            _writeFailed = true;
            Log.Error($"Analytics: cannot write '{FilePath}' ({ex.Message}); events stay in memory.");
        }
    }
}
