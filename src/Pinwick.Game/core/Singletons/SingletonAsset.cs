using Pinwick.Engine;

namespace Pinwick.Core;

/// <summary>A data asset of which one instance exists among the game's resources, found on first use.</summary>
public abstract class SingletonAsset<T> : DataAsset where T : DataAsset
{
    private static readonly WorldLocal<Found> Lookup = new(static () => new Found());

    /// <summary>The first loaded asset of type T; the resource folder is loaded on the first lookup.</summary>
    public static T? Instance
    {
        get
        {
            var found = Lookup.Value;
            if (!EngineObject.Alive(found.Instance))
            {
                if (found.m_Scriptables.Length == 0) found.m_Scriptables = GameContent.Load();
                found.Instance = AssetRegistry.FindFirst<T>();
            }
            return found.Instance;
        }
        set => throw new NotImplementedException("A singleton asset is found, never assigned.");
    }

    /// <summary>What the current world's lookup found: the instance and the resource folder it loaded.</summary>
    private sealed class Found
    {
        public T? Instance;
        public DataAsset[] m_Scriptables = [];
    }
}
