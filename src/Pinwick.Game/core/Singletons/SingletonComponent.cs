using Pinwick.Core.Utilities;
using Pinwick.Engine;

namespace Pinwick.Core;

/// <summary>A scene component of which one instance is reachable as <see cref="Instance"/>.</summary>
public abstract class SingletonComponent<T> : Behaviour where T : Behaviour
{
    private static readonly WorldLocal<Registration> Registered = new(static () => new Registration());

    /// <summary>The registered instance of the current world.</summary>
    protected static T? instance
    {
        get => Registered.Value.Instance;
        set => Registered.Value.Instance = value;
    }

    private static SceneComponents<T> Candidates => Registered.Value.Candidates;

    /// <summary>The registered instance; while none is registered, the first active one in the loaded scenes.</summary>
    public static T? Instance
    {
        get
        {
            if (!EngineObject.Alive(instance)) instance = Candidates.FirstActive();
            return instance;
        }
    }

    /// <summary>True when an instance is registered and alive; never searches.</summary>
    public static bool Exists() => EngineObject.Alive(instance);

    /// <summary>Registers this object's T as the instance unless another one already is.</summary>
    public bool SetInstance()
    {
        var own = GetComponent<T>();
        if (EngineObject.Alive(instance) && !ReferenceEquals(instance, own))
        {
            Logger.LogWarning("SingletonComponent", "Instance already set for type " + typeof(T).FullName);
            return false;
        }
        instance = own;
        return true;
    }

    protected override void OnCreated() => SetInstance();

    private sealed class Registration
    {
        public T? Instance;
        public readonly SceneComponents<T> Candidates = new();
    }
}
