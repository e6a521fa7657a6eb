namespace Pinwick.Engine;

/// <summary>
/// The T components of the loaded scenes, active or not, searched again only after <see cref="ComponentCensus"/>
/// saw one added or destroyed. Callers test activity themselves; a destroyed component never stays in the list.
/// </summary>
public sealed class SceneComponents<T> where T : Component
{
    private List<T> _all = new();
    private long _version = -1;

    /// <summary>In load and creation order as of the last search.</summary>
    public IReadOnlyList<T> All
    {
        get
        {
            long version = ComponentCensus.VersionOf<T>();
            if (version != _version)
            {
                _all = World.FindAll<T>(includeInactive: true);
                _version = version;
            }
            return _all;
        }
    }

    /// <summary>The first active and enabled one matching <paramref name="match"/>, or none.</summary>
    public T? FirstActive(Func<T, bool> match)
    {
        foreach (var c in All)
            if (IsActive(c) && match(c)) return c;
        return null;
    }

    private static bool IsActive(T c) => c is Behaviour b ? b.IsActiveAndEnabled : c.SceneObject.ActiveInHierarchy;
}
