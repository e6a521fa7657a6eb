using Pinwick.Engine;

namespace Pinwick.Core;

/// <summary>A singleton asset holding an authored list of named items.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1715", Justification = "The item type is named I throughout the game.")]
public abstract class Database<T, I> : SingletonAsset<T> where T : DataAsset where I : EngineObject
{
    public List<I> m_Items = new();

    /// <summary>The first item whose name equals <paramref name="_name"/> exactly; absent when none does.</summary>
    public I? GetItem(string _name)
    {
        foreach (var item in m_Items)
            if (EngineObject.Alive(item) && string.Equals(item.Name, _name, StringComparison.Ordinal)) return item;
        return null;
    }
}
