/*
 * Exercises scene loading and unloading through the static SceneManager. Boot builds a host,
 * registers a boot scene and a level, and loads the first; each test then starts an operation and
 * steps the host until it is done, as loads and unloads advance with the frames. The unload tests
 * check that a scene takes its objects, routines and delayed calls with it.
 */
using System.Collections;
using Pinwick.Engine;

namespace Pinwick.Tests.Engine;

public class SceneTests
{
    private sealed class Delayed : Behaviour
    {
        public bool Fired;

        public void Fire() => Fired = true;

        public IEnumerator Later(float s)
        {
            yield return Wait.Seconds(s);
            Fired = true;
        }
    }

    private static HeadlessHost Boot()
    {
        var host = new HeadlessHost();
        // The catalogue is static, so it is emptied first; registration order then sets the build
        // index, Boot being 0 and Level_1 being 1.
        SceneCatalog.Clear();
        SceneCatalog.Register("Boot", scene => _ = new SceneObject("manager"));
        SceneCatalog.Register("Level_1", _ => new SceneObject("level object").AddComponent<Delayed>());
        SceneManager.LoadBootScene("Boot");
        return host;
    }

    [Fact]
    public void AdditiveLoadReportsProgressAndCompletes()
    {
        var host = Boot();
        var op = SceneManager.LoadAdditiveAsync("Level_1");
        var progress = new List<float>();
        bool completed = false;
        op.Completed += _ => completed = true;
        while (!op.IsDone)
        {
            progress.Add(op.Progress);
            host.Step();
        }
        Assert.True(completed);
        Assert.Equal(1f, op.Progress);
        // Comparing the samples with their sorted copy proves that progress never goes down.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.NotNull(SceneManager.GetSceneByName("Level_1"));
        Assert.Equal(1, op.Scene!.BuildIndex);
        // An additive load leaves the active scene as it was; only SetActiveScene changes it.
        Assert.Equal("Boot", SceneManager.ActiveScene!.Name);
    }

    [Fact]
    public void NewObjectsGoToTheActiveSceneAndUnloadDestroysThem()
    {
        var host = Boot();
        var op = SceneManager.LoadAdditiveAsync("Level_1");
        host.RunUntil(() => op.IsDone, 1f);
        SceneManager.SetActiveScene(op.Scene!);
        var spawned = new SceneObject("loot");
        Assert.Same(op.Scene, spawned.Scene);

        var unload = SceneManager.UnloadAsync("Level_1");
        host.RunUntil(() => unload.IsDone, 1f);
        // The variable still holds a reference, so this relies on the type's own == operator,
        // which treats a destroyed object as null.
        Assert.True(spawned == null);
        // The unloaded scene was the active one, so the role has to pass back to the boot scene.
        Assert.Equal("Boot", SceneManager.ActiveScene!.Name);
        Assert.Null(SceneManager.GetSceneByName("Level_1"));
    }

    [Fact]
    public void ARoutineOfAnUnloadedSceneNeverFires()
    {
        var host = Boot();
        var op = SceneManager.LoadAdditiveAsync("Level_1");
        host.RunUntil(() => op.IsDone, 1f);
        var carrier = SceneObject.FindFirst<Delayed>()!;
        carrier.StartRoutine(carrier.Later(3f));
        host.RunFor(1f);
        SceneManager.UnloadAsync("Level_1");
        // One second of the 3 s wait has already passed; three more carry the clock beyond its due
        // time, so a surviving routine would have fired.
        host.RunFor(3f);
        Assert.False(carrier.Fired);
    }

    [Fact]
    public void ADelayedCallOfAnUnloadedSceneNeverFires()
    {
        var host = Boot();
        var op = SceneManager.LoadAdditiveAsync("Level_1");
        host.RunUntil(() => op.IsDone, 1f);
        var carrier = SceneObject.FindFirst<Delayed>()!;
        carrier.Invoke(nameof(Delayed.Fire), 3f);
        host.RunFor(1f);
        SceneManager.UnloadAsync("Level_1");
        host.RunFor(3f);
        Assert.False(carrier.Fired);
        // The call must be gone from the pending list as well, not merely held back.
        Assert.False(carrier.IsInvoking(nameof(Delayed.Fire)));
    }

    [Fact]
    public void TheBootSceneCannotBeUnloaded()
    {
        var host = Boot();
        var op = SceneManager.UnloadAsync("Boot");
        // The refusal is not an exception: the operation comes back already done, and the object
        // survives the frames that follow.
        Assert.True(op.IsDone);
        host.Step(5);
        Assert.NotNull(SceneObject.Find("manager"));
    }

    [Fact]
    public void UnknownSceneIsAClearError()
    {
        Boot();
        // Thrown by the call itself, so no frame has to run before the mistake shows.
        var ex = Assert.Throws<ArgumentException>(() => SceneManager.LoadAdditiveAsync("Level_99"));
        Assert.Contains("Level_99", ex.Message);
    }
}
