/*
 * Compares the full-collection count before and after a scene unload. The first AfterFrame runs
 * while Level is still loaded, so that the second one is the call that meets its absence.
 */
using Pinwick.Desktop;
using Pinwick.Engine;

namespace Pinwick.Tests.Desktop;

public class UnloadCollectorTests
{
    [Fact]
    public void AFullCollectionFollowsTheFrameInWhichAScenePassesAway()
    {
        var host = new HeadlessHost();
        var collector = new UnloadCollector();
        SceneManager.CreateScene("Level");
        collector.AfterFrame();
        int before = GC.CollectionCount(GC.MaxGeneration);

        var unload = SceneManager.UnloadAsync("Level");
        host.RunUntil(() => unload.IsDone, 1f);
        collector.AfterFrame();

        Assert.True(GC.CollectionCount(GC.MaxGeneration) > before);
    }
}
