using System.Runtime.InteropServices;

namespace Pinwick.Engine;

/// <summary>
/// Counts, per component type, the components of that type (or of a type derived from it) that were added or
/// destroyed, so a cached search for the type knows when it must search again. Loading or unloading a scene, and a
/// reset of the world, count for every type.
/// </summary>
public static class ComponentCensus
{
    private static readonly Dictionary<Type, int> Changes = new();
    private static int _sceneChanges;

    /// <summary>Differs from every earlier value once the set of T components in the loaded scenes may have changed.</summary>
    public static long VersionOf<T>() where T : Component =>
        ((long)_sceneChanges << 32) | (uint)Changes.GetValueOrDefault(typeof(T));

    internal static void Changed(Component component)
    {
        for (var type = component.GetType(); type is not null && type != typeof(EngineObject); type = type.BaseType)
            CollectionsMarshal.GetValueRefOrAddDefault(Changes, type, out _)++;
    }

    /// <summary>Also on reset: caches kept from an earlier world never match again.</summary>
    internal static void ScenesChanged() => _sceneChanges++;
}
