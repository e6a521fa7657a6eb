using System.Text.Json;
using Pinwick.Engine;

namespace Pinwick.Services;

/// <summary>
/// Remote configuration answered from a cache file: one JSON object whose members are the keys. A member holding
/// a string is returned as it is; any other value is returned as its JSON text. A missing or unreadable file
/// holds no values.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    public const string CacheFileName = "remote-config.json";

    private readonly Dictionary<string, string> _values;

    private LocalRemoteConfig(Dictionary<string, string> values) => _values = values;

    public static LocalRemoteConfig Empty() => new(new Dictionary<string, string>(StringComparer.Ordinal));

    public static LocalRemoteConfig FromFile(string path)
    {
        if (!File.Exists(path)) return Empty();
        try
        {
            return FromJson(File.ReadAllText(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Remote configuration: '{path}' cannot be used ({ex.Message}); no remote values.");
            return Empty();
        }
    }

    /// <summary>Reads the cache text; throws <see cref="JsonException"/> when it is not one JSON object.</summary>
    public static LocalRemoteConfig FromJson(string json)
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the cache must hold one JSON object");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in doc.RootElement.EnumerateObject())
            values[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
        return new LocalRemoteConfig(values);
    }

    public bool HasValue(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue) => _values.TryGetValue(key, out var value) ? value : defaultValue;
}
