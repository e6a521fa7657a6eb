using System.Reflection;
using System.Text.Json;
using Pinwick.Core.Utilities;
using Pinwick.Data;

namespace Pinwick.Managers;

/// <summary>
/// Reads the remote text key by key into a new record: keys the text leaves out keep the new record's defaults, and
/// a value of the wrong type or one the game cannot work with keeps the authored value of its key, with one line in
/// the log naming the key, so one bad value no longer throws away the others.
/// </summary>
internal static class RemoteRecordReader
{
    private const string Tag = "RemoteVariables";

    private static readonly JsonSerializerOptions Options = new(RecordJson.Options) { Converters = { new Vector2Json() } };

    /// <summary>The record the text gives; absent when the text is no JSON object.</summary>
    public static RemoteVariables.Data? Read(string json, RemoteVariables.Data authored)
    {
        using var document = Parse(json);
        if (document?.RootElement.ValueKind != JsonValueKind.Object) return null;
        var data = new RemoteVariables.Data();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            var field = typeof(RemoteVariables.Data).GetField(property.Name, BindingFlags.Public | BindingFlags.Instance);
            if (field is not null) field.SetValue(data, ValueOf(property, field, authored));
        }
        return data;
    }

    private static JsonDocument? Parse(string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static object? ValueOf(JsonProperty property, FieldInfo field, RemoteVariables.Data authored)
    {
        string? problem;
        try
        {
            var value = property.Value.Deserialize(field.FieldType, Options);
            problem = RemoteValueRules.Problem(field.Name, value);
            if (problem is null) return value;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or NotSupportedException)
        {
            problem = "is not a " + field.FieldType.Name + " (" + ex.Message + ")";
        }
        Logger.LogWarning(Tag, "Remote value of \"" + field.Name + "\" " + problem + "; the authored value stays.");
        return field.GetValue(authored);
    }
}
