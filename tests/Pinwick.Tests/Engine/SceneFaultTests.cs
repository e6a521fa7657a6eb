/*
 * Checks that an exception from a scene builder or from a Completed handler is recorded in
 * World.Exceptions while the load still finishes and the frame loop keeps running.
 */
using Pinwick.Engine;

namespace Pinwick.Tests.Engine;

public class SceneFaultTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AFaultWhileALoadCompletesIsReportedAndTheLoopGoesOn(bool builderThrows, bool handlerThrows)
    {
        var host = new HeadlessHost();
        SceneCatalog.Clear();
        SceneCatalog.Register("Level_1", _ =>
        {
            // Created before the throw, so the test can show that content built up to that point
            // stays and goes live.
            new SceneObject("floor").AddComponent<Probe>();
            if (builderThrows) throw new InvalidOperationException("bad content");
        });
        var op = SceneManager.LoadAdditiveAsync("Level_1");
        op.Completed += _ =>
        {
            if (handlerThrows) throw new InvalidOperationException("bad listener");
        };

        Assert.True(host.RunUntil(() => op.IsDone, 1f));
        // Gives the floor a frame after the load, needed for the "p.frame" entry.
        host.Step();

        Assert.Same(SceneManager.LoadedScenes[0], op.Scene);
        var floor = SceneObject.Find("floor")!.GetComponent<Probe>()!;
        Assert.True(floor.IsActiveAndEnabled);
        Assert.Contains("p.frame", floor.Journal);
        Assert.Single(World.Exceptions);
    }
}
