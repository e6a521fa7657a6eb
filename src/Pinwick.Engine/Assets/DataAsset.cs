namespace Pinwick.Engine;

/// <summary>An authored, serialised data object, named like its asset file.</summary>
public abstract class DataAsset : EngineObject
{
    protected DataAsset() : base(string.Empty) => Name = GetType().Name;

    /// <summary>A new, unregistered instance of an asset type (default field values).</summary>
    public static T Create<T>(string? name = null) where T : DataAsset, new()
    {
        var asset = new T();
        if (name is not null) asset.Name = name;
        return asset;
    }

    /// <summary>A field-by-field copy in memory (lists are copied, referenced assets shared).</summary>
    public T CloneAs<T>(string name) where T : DataAsset
    {
        var copy = (T)MemberwiseClone();
        copy.Name = name;
        copy.IsDestroyed = false;
        foreach (var field in GetType().GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public))
            if (field.GetValue(this) is System.Collections.IList list && field.FieldType.IsGenericType)
            {
                var listCopy = (System.Collections.IList)Activator.CreateInstance(field.FieldType)!;
                foreach (var item in list) listCopy.Add(item);
                field.SetValue(copy, listCopy);
            }
        return copy;
    }
}
