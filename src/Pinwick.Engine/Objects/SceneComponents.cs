namespace Pinwick.Engine;

/// <summary>
/// The T components of the loaded scenes, active or not, searched again only after <see cref="ComponentCensus"/>
/// saw one added or destroyed, or when another world is the current one. Callers test activity themselves; a
/// destroyed component never stays in the list.
/// </summary>
public sealed class SceneComponents<T> where T : Component
{
    private List<T> _all = new();
    private long _version = -1;
    private World? _world;

    /// <summary>In load and creation order as of the last search.</summary>
    public IReadOnlyList<T> All
    {
        get
        {
            var world = World.Current;
            long version = world.Census.Version<T>();
            if (version != _version || !ReferenceEquals(world, _world))
            {
                _all = world.FindAll<T>(includeInactive: true);
                _version = version;
                _world = world;
            }
            return _all;
        }
    }

    /// <summary>
    /// The first active one matching <paramref name="match"/>, or none; active as for <see cref="SceneObject.FindFirst{T}"/>:
    /// on an object active in its hierarchy and, for a behaviour, enabled.
    /// </summary>
    public T? FirstActive(Func<T, bool> match)
    {
        foreach (var c in All)
            if (IsActive(c) && match(c)) return c;
        return null;
    }

    /// <summary>The first active one, as <see cref="SceneObject.FindFirst{T}"/> finds it.</summary>
    public T? FirstActive() => FirstActive(static _ => true);

    private static bool IsActive(T c) => c.SceneObject.ActiveInHierarchy && c is not Behaviour { Enabled: false };
}
