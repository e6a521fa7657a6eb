namespace Pinwick.Engine;

/// <summary>A world's build list of scenes: each scene name with the function that builds its objects.</summary>
public sealed class SceneList
{
    private readonly List<string> _names = new();
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Names => _names;

    /// <summary>Adds (or replaces) a scene; new names go to the end of the build list.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_builders.ContainsKey(name)) _names.Add(name);
        _builders[name] = build;
    }

    public int IndexOf(string name) => _names.IndexOf(name);

    internal Action<Scene> GetBuilder(string name) =>
        _builders.TryGetValue(name, out var build) ? build : throw new ArgumentException($"Scene '{name}' is not in the build's scene list.", nameof(name));

    public void Clear()
    {
        _names.Clear();
        _builders.Clear();
    }
}
