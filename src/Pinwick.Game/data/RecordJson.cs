using System.Text.Json;

namespace Pinwick.Data;

/// <summary>Compact JSON of plain records by public field name, in declaration order; unknown keys are ignored.</summary>
public static class RecordJson
{
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true, WriteIndented = false };

    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record read from <paramref name="json"/>; absent for a text that holds no record (empty or "null").</summary>
    /// <exception cref="JsonException">The text is not JSON of this record.</exception>
    public static T? FromJson<T>(string json) where T : class =>
        string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>A deep copy made by writing the record and reading it back; absent when that fails.</summary>
    public static T? DeepCopy<T>(T record) where T : class
    {
        try
        {
            return FromJson<T>(ToJson(record));
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException)
        {
            return null;
        }
    }
}
