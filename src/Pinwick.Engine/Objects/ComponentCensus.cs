using System.Runtime.InteropServices;

namespace Pinwick.Engine;

/// <summary>
/// Counts, per component type, the components of that type (or of a type derived from it) that a world saw added or
/// destroyed, so a cached search for the type knows when it must search again. Loading or unloading a scene counts
/// for every type.
/// </summary>
public sealed class ComponentCensus
{
    private readonly Dictionary<Type, int> _changes = new();
    private int _sceneChanges;

    internal ComponentCensus()
    {
    }

    /// <summary>Differs from every earlier value of this world once the set of T components in the loaded scenes may have changed.</summary>
    public static long VersionOf<T>() where T : Component => World.Current.Census.Version<T>();

    internal long Version<T>() where T : Component =>
        ((long)_sceneChanges << 32) | (uint)_changes.GetValueOrDefault(typeof(T));

    internal static void Changed(Component component) => World.Current.Census.Count(component);

    internal void ScenesChanged() => _sceneChanges++;

    private void Count(Component component)
    {
        for (var type = component.GetType(); type is not null && type != typeof(EngineObject); type = type.BaseType)
            CollectionsMarshal.GetValueRefOrAddDefault(_changes, type, out _)++;
    }
}
