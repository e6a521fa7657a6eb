/*
 * Turns one element of a level file's objects array into typed values and throws on the first
 * problem. LevelFileReader calls KindName first, which proves that the element is an object, then
 * CheckFields, then the typed getters, which rely on that proof. A getter returns its fallback
 * when the field is absent and throws when it is present but bad.
 */
using System.Text.Json;

namespace Pinwick.Content;

/// <summary>Reads the fields of one entry of a level file, naming the file and the entry in every complaint.</summary>
internal readonly struct EntryReader(string fileName, int index, JsonElement element)
{
    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw Fail(...)" and the
    /// compiler knows that the path ends there.
    /// </summary>
    public LevelFormatException Fail(string problem)
    {
        // The object test must come first: TryGetProperty throws on other kinds, and KindName
        // calls Fail for just that case.
        string kind = element.ValueKind == JsonValueKind.Object && element.TryGetProperty("kind", out var k) && k.ValueKind == JsonValueKind.String
            ? $" ({k.GetString()})"
            : string.Empty;
        return new LevelFormatException($"{fileName}: objects[{index}]{kind}: {problem}.");
    }

    public string KindName()
    {
        if (element.ValueKind != JsonValueKind.Object) throw Fail("expected an object");
        if (!element.TryGetProperty("kind", out var kind)) throw Fail("missing field 'kind'");
        if (kind.ValueKind != JsonValueKind.String) throw Fail("'kind' must be a string");
        return kind.GetString()!;
    }

    public void CheckFields(string[] required, string[] optional)
    {
        foreach (var name in required)
            if (!element.TryGetProperty(name, out _)) throw Fail($"missing field '{name}'");
        // Refusing unknown names stops a misspelt optional field from quietly becoming its
        // fallback.
        foreach (var prop in element.EnumerateObject())
            if (prop.Name != "kind" && !required.Contains(prop.Name) && !optional.Contains(prop.Name))
                throw Fail($"unknown field '{prop.Name}'");
    }

    public float Float(string name, float min, float max, float fallback)
    {
        if (!element.TryGetProperty(name, out var v)) return fallback;
        // GetSingle throws on a non-number, so the kind is tested first; a number too large for a
        // float, such as 1e39, becomes infinity and is refused.
        if (v.ValueKind != JsonValueKind.Number || !float.IsFinite(v.GetSingle())) throw Fail($"'{name}' must be a number");
        float f = v.GetSingle();
        if (f < min || f > max) throw Fail($"'{name}' must lie in [{min}, {max}], got {f}");
        return f;
    }

    public int Int(string name, int min, int max, int fallback)
    {
        if (!element.TryGetProperty(name, out var v)) return fallback;
        // TryGetInt32 fails on 1.5 and on values beyond the int range.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n)) throw Fail($"'{name}' must be a whole number");
        if (n < min || n > max) throw Fail($"'{name}' must lie in [{min}, {max}], got {n}");
        return n;
    }

    public bool Bool(string name, bool fallback)
    {
        if (!element.TryGetProperty(name, out var v)) return fallback;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail($"'{name}' must be true or false"),
        };
    }

    public string String(string name, string fallback)
    {
        if (!element.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(v.GetString())) throw Fail($"'{name}' must be a non-empty string");
        return v.GetString()!;
    }

    public T Enum<T>(string name, T fallback) where T : struct, System.Enum
    {
        string text = String(name, string.Empty);
        // String refuses blank text from the file, so zero length means that the field is absent.
        if (text.Length == 0) return fallback;
        // TryParse ignores case here but also accepts digits, so "99" would parse; IsDefined
        // refuses numbers that no member has.
        if (!System.Enum.TryParse<T>(text, true, out var value) || !System.Enum.IsDefined(value))
            throw Fail($"'{name}' must be one of {string.Join(", ", System.Enum.GetNames<T>())}, got '{text}'");
        return value;
    }
}
