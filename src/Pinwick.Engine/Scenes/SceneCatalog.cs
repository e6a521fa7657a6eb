namespace Pinwick.Engine;

/// <summary>The build's scene list: each scene name with the function that builds its objects.</summary>
public static class SceneCatalog
{
    private static readonly List<string> Names = new();
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);

    public static IReadOnlyList<string> BuildList => Names;

    public static int Count => Names.Count;

    /// <summary>Adds (or replaces) a scene; new names go to the end of the build list.</summary>
    public static void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!Builders.ContainsKey(name)) Names.Add(name);
        Builders[name] = build;
    }

    public static int IndexOf(string name) => Names.IndexOf(name);

    public static string GetName(int buildIndex) => Names[buildIndex];

    internal static Action<Scene> GetBuilder(string name) =>
        Builders.TryGetValue(name, out var build) ? build : throw new ArgumentException($"Scene '{name}' is not in the build's scene list.", nameof(name));

    public static void Clear()
    {
        Names.Clear();
        Builders.Clear();
    }
}
