/*
 * Checks the cached component list of SceneComponents<T>: it must be rebuilt when a matching
 * component joins or leaves the world and reused otherwise. The tests tell the two apart by
 * comparing list references taken before and after a change. Active state is not part of the
 * cached list, so it has to be tested at each use through FirstActive.
 */
using Pinwick.Engine;

namespace Pinwick.Tests.Engine;

public class SceneComponentsTests
{
    private class Marker : Behaviour
    {
    }

    private sealed class LoudMarker : Marker
    {
    }

    private sealed class Other : Behaviour
    {
    }

    /// <summary>
    /// Each text must match a case of the switch below; one without a case changes nothing and
    /// fails the NotSame check.
    /// </summary>
    public static TheoryData<string> Changes => ["add", "add derived", "destroy component", "destroy object", "load scene", "unload scene", "reset"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheListIsSearchedAgainAfterAMarkerJoinsOrLeaves(string change)
    {
        var host = new HeadlessHost();
        SceneCatalog.Clear();
        SceneCatalog.Register("Level", _ => new SceneObject("level marker").AddComponent<Marker>());
        var holder = new SceneObject("holder");
        var first = holder.AddComponent<Marker>();
        // The scene has to be loaded before the first read of the cache, so that unloading it is
        // the only change seen in between.
        if (change == "unload scene") Run(host, SceneManager.LoadAdditiveAsync("Level"));
        var cache = new SceneComponents<Marker>();
        var before = cache.All;

        switch (change)
        {
            case "add": new SceneObject("second").AddComponent<Marker>(); break;
            case "add derived": new SceneObject("loud").AddComponent<LoudMarker>(); break;
            case "destroy component": World.DestroyImmediate(first); break;
            // Destroy takes effect as the frame runs, so a step is needed before the second read,
            // unlike DestroyImmediate above.
            case "destroy object": World.Destroy(holder); host.Step(); break;
            case "load scene": Run(host, SceneManager.LoadAdditiveAsync("Level")); break;
            case "unload scene": Run(host, SceneManager.UnloadAsync("Level")); break;
            case "reset": _ = new HeadlessHost(); break;
        }

        var after = cache.All;
        Assert.NotSame(before, after);
        // Inactive objects are included, since the cache holds them as well.
        Assert.Equal(SceneObject.FindAll<Marker>(includeInactive: true), after);
    }

    [Fact]
    public void OtherTypesAndActivityLeaveTheListAloneAndActivityIsTestedOnUse()
    {
        var host = new HeadlessHost();
        var holder = new SceneObject("holder");
        var marker = holder.AddComponent<Marker>();
        var cache = new SceneComponents<Marker>();
        var before = cache.All;

        new SceneObject("other").AddComponent<Other>();
        // An unrelated type both joins and leaves here, and the marker's own object is switched
        // off, yet the same list instance must come back.
        World.DestroyImmediate(new SceneObject("gone").AddComponent<Other>());
        holder.SetActive(false);
        host.Step();

        Assert.Same(before, cache.All);
        Assert.Null(cache.FirstActive(static _ => true));
        holder.SetActive(true);
        Assert.Same(marker, cache.FirstActive(static _ => true));
        // FirstActive respects the component's own switch as well as that of its object.
        marker.Enabled = false;
        Assert.Null(cache.FirstActive(static _ => true));
    }

    /// <summary>
    /// Fails the test if the operation takes longer than 1 s of game time, rather than letting
    /// later checks run on a half-finished load.
    /// </summary>
    private static void Run(HeadlessHost host, SceneOperation operation) => Assert.True(host.RunUntil(() => operation.IsDone, 1f));
}
