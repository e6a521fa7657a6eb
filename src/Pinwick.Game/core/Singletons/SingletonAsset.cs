using Pinwick.Engine;

namespace Pinwick.Core;

/// <summary>A data asset of which one instance exists among the game's resources, found on first use.</summary>
public abstract class SingletonAsset<T> : DataAsset where T : DataAsset
{
    private static T? _instance;
    private static DataAsset[] m_Scriptables = [];

    static SingletonAsset() => World.ResetHooks += () =>
    {
        _instance = null;
        m_Scriptables = [];
    };

    /// <summary>The first loaded asset of type T; the resource folder is loaded on the first lookup.</summary>
    public static T? Instance
    {
        get
        {
            if (!EngineObject.Alive(_instance))
            {
                if (m_Scriptables.Length == 0) m_Scriptables = Resources.LoadAll(Resources.AssetsFolder);
                _instance = AssetRegistry.FindFirst<T>();
            }
            return _instance;
        }
        set => throw new NotImplementedException("A singleton asset is found, never assigned.");
    }
}
