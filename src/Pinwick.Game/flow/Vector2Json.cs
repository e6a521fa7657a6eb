/*
 * Converts a Vector2 to and from JSON token by token, with fixed lowercase keys that ignore the
 * serializer's naming and case options.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pinwick.Managers;

/// <summary>A two-component vector as the JSON object {"x":…,"y":…}; absent keys read as 0.</summary>
public sealed class Vector2Json : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("expected an object with x and y");
        var v = Vector2.Zero;
        // Each pass takes one key and its whole value, so {"x":1,"z":[2],"x":3} gives (3, 0); the
        // loop ends on the closing brace, where the serializer requires a converter to stop.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string key = reader.GetString()!;
            reader.Read();
            if (key == "x") v.X = reader.GetSingle();
            else if (key == "y") v.Y = reader.GetSingle();
            else reader.Skip();
        }
        return v;
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        // WriteNumber throws for NaN or infinity, which JSON numbers cannot express.
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteEndObject();
    }
}
