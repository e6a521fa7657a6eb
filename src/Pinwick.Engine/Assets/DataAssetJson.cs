/*
 * Builds data assets from JSON in two passes over a batch. The first pass parses each file and
 * creates its empty asset, indexed by name; the second fills the members through reflection and
 * the JSON serializer. Because every asset exists before any member is read, a reference can point
 * forwards or in a circle. ReferenceConverter turns names into assets during the second pass, and
 * the factory's Source tells it which file to name in an error. The first bad file throws, so a
 * batch gives all its assets or none.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pinwick.Engine;

/// <summary>
/// Reads data assets from JSON files: one asset per file, <c>{"$type": "Full.Type.Name", "name": "...", field: value…}</c>.
/// Fields of data-asset type (alone or in lists and arrays) hold the referenced asset's name, so assets may
/// refer to each other in any order, cycles included. Unknown types, fields or names are refused with the file named.
/// </summary>
public static class DataAssetJson
{
    /// <summary>
    /// Not a JsonException, so one thrown by ReferenceConverter passes through the catch in
    /// Populate with its own message.
    /// </summary>
    public sealed class AssetFormatException(string message) : Exception(message);

    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>Loads every *.json file of a folder (sorted by file name) as one batch.</summary>
    public static List<DataAsset> LoadFolder(string directory)
    {
        if (!Directory.Exists(directory)) throw new DirectoryNotFoundException($"Asset folder not found: {directory}");
        var files = Directory.GetFiles(directory, "*.json", SearchOption.AllDirectories);
        // GetFiles promises no order. The sort compares whole paths, subfolders included, and so
        // settles which of two assets with the same name and a fitting type is found first.
        Array.Sort(files, StringComparer.Ordinal);
        return LoadFiles(files.Select(f => (f, File.ReadAllText(f))));
    }

    /// <summary>Loads a batch of (source name, JSON text) pairs; references resolve within the batch, then the registry.</summary>
    public static List<DataAsset> LoadFiles(IEnumerable<(string Source, string Json)> files)
    {
        var docs = new List<(string Source, JsonElement Root, DataAsset Asset)>();
        var byName = new Dictionary<string, List<DataAsset>>(StringComparer.Ordinal);
        foreach (var (source, json) in files)
        {
            var root = Parse(source, json);
            var asset = Instantiate(source, root);
            docs.Add((source, root, asset));
            // Assets may share a name, for instance when their types differ; the list keeps them
            // in batch order for ReferenceConverter to choose from.
            if (!byName.TryGetValue(asset.Name, out var list)) byName[asset.Name] = list = new List<DataAsset>();
            list.Add(asset);
        }
        // One set of options for the batch: its metadata cache (built by reflection) is shared by every file.
        var references = new ReferenceConverterFactory(byName);
        var options = new JsonSerializerOptions { IncludeFields = true, Converters = { new JsonStringEnumConverter(), references } };
        foreach (var (source, root, asset) in docs)
        {
            // The options cache their converters across files, so the current file is passed
            // through this shared property and must be set before each Populate.
            references.Source = source;
            Populate(source, root, asset, options);
        }
        // Assets come back in input order and are not registered here; that is left to the caller.
        return docs.ConvertAll(d => d.Asset);
    }

    private static JsonElement Parse(string source, string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new AssetFormatException($"{source}: the file must hold one JSON object.");
            // The clone outlives the document, which is disposed on return while the second pass
            // still needs the element.
            return doc.RootElement.Clone();
        }
        catch (JsonException ex)
        {
            throw new AssetFormatException($"{source}: not valid JSON ({ex.Message})");
        }
    }

    private static DataAsset Instantiate(string source, JsonElement root)
    {
        if (!root.TryGetProperty("$type", out var typeProp) || typeProp.ValueKind != JsonValueKind.String)
            throw new AssetFormatException($"{source}: missing \"$type\".");
        string typeName = typeProp.GetString()!;
        var type = FindAssetType(typeName) ?? throw new AssetFormatException($"{source}: unknown asset type '{typeName}'.");
        // Activator needs a concrete type with a public parameterless constructor; checking first
        // gives an error that names the file.
        if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            throw new AssetFormatException($"{source}: asset type '{typeName}' cannot be created.");
        var asset = (DataAsset)Activator.CreateInstance(type)!;
        // Without a string name the asset takes the file's: "Items/Sword.json" becomes "Sword".
        // References look for this name, so it must be set before the asset is indexed.
        if (root.TryGetProperty("name", out var nameProp) && nameProp.ValueKind == JsonValueKind.String) asset.Name = nameProp.GetString()!;
        else asset.Name = Path.GetFileNameWithoutExtension(source);
        return asset;
    }

    /// <summary>
    /// Searches the assemblies loaded so far, since the type may live outside the engine's own. A
    /// type that has the name but isn't a DataAsset is passed over.
    /// </summary>
    private static Type? FindAssetType(string fullName)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            var type = assembly.GetType(fullName, false);
            if (type is not null && typeof(DataAsset).IsAssignableFrom(type)) return type;
        }
        return null;
    }

    /// <summary>
    /// Sets only the members present in the JSON; the others keep the values their constructor gave
    /// them. A key that appears twice is applied twice, so the last one wins.
    /// </summary>
    private static void Populate(string source, JsonElement root, DataAsset asset, JsonSerializerOptions options)
    {
        foreach (var prop in root.EnumerateObject())
        {
            // Instantiate has already used these two keys.
            if (prop.Name is "$type" or "name") continue;
            var type = asset.GetType();
            var field = type.GetField(prop.Name, Members);
            // A field wins over a property, and a property without a setter is refused like an
            // unknown name. Names are case-sensitive.
            var property = field is null ? type.GetProperty(prop.Name, Members) : null;
            var memberType = field?.FieldType ?? (property is { CanWrite: true } ? property.PropertyType : null)
                ?? throw new AssetFormatException($"{source}: '{type.Name}' has no field '{prop.Name}'.");
            object? value;
            try
            {
                value = prop.Value.Deserialize(memberType, options);
            }
            catch (JsonException ex)
            {
                throw new AssetFormatException($"{source}: bad value for '{prop.Name}' ({ex.Message})");
            }
            if (field is not null) field.SetValue(asset, value);
            else property!.SetValue(asset, value);
        }
    }

    /// <summary>Reads a data-asset reference as the asset's name; <see cref="Source"/> is the file being read, for errors.</summary>
    private sealed class ReferenceConverterFactory(Dictionary<string, List<DataAsset>> batch) : JsonConverterFactory
    {
        public string Source { get; set; } = string.Empty;

        /// <summary>
        /// Matches DataAsset and its subclasses but not collections of them; the serializer handles
        /// a list itself and asks for this converter for its elements.
        /// </summary>
        public override bool CanConvert(Type typeToConvert) => typeof(DataAsset).IsAssignableFrom(typeToConvert);

        /// <summary>
        /// Passes the factory itself rather than its Source, so a cached converter sees the file
        /// being read now.
        /// </summary>
        public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(ReferenceConverter<>).MakeGenericType(typeToConvert), batch, this)!;
    }

    private sealed class ReferenceConverter<T>(Dictionary<string, List<DataAsset>> batch, ReferenceConverterFactory factory) : JsonConverter<T> where T : DataAsset
    {
        public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null) return null;
            if (reader.TokenType != JsonTokenType.String) throw new JsonException($"expected the name of a {typeof(T).Name}");
            string name = reader.GetString()!;
            // Takes the first asset in the batch with this name that is also a T. If "Fire" is
            // both a sound and an item, an item field skips the sound; with no fit, the search
            // goes on to the registry.
            if (batch.TryGetValue(name, out var candidates))
                foreach (var c in candidates)
                    if (c is T t) return t;
            return AssetRegistry.FindByName(name, typeof(T)) as T
                ?? throw new AssetFormatException($"{factory.Source}: no {typeof(T).Name} named '{name}'.");
        }

        /// <summary>
        /// Mirrors Read: a reference is written as its name, not as a nested object.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.Name);
    }
}
