namespace Pinwick.Engine;

/// <summary>The current world's build list of scenes (<see cref="SceneList"/>).</summary>
public static class SceneCatalog
{
    private static SceneList List => World.Current.Catalog;

    public static IReadOnlyList<string> BuildList => List.Names;

    public static int Count => List.Names.Count;

    /// <summary>Adds (or replaces) a scene; new names go to the end of the build list.</summary>
    public static void Register(string name, Action<Scene> build) => List.Register(name, build);

    public static int IndexOf(string name) => List.IndexOf(name);

    public static string GetName(int buildIndex) => List.Names[buildIndex];

    public static void Clear() => List.Clear();
}
