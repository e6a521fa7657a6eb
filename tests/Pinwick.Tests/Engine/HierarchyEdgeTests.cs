/*
 * Covers destruction, parenting, lookup and naming where several operations meet on one object or
 * tree. World.Destroy takes effect during a later host.Step, so the tests step before they look at
 * the result, while DestroyImmediate acts at once. Probe components write their callbacks to a
 * journal, and the helper behaviours act or take notes from inside their own teardown. A destroyed
 * object compares equal to null and converts to false, though its reference can still be held and
 * read.
 */
using Pinwick.Engine;

namespace Pinwick.Tests.Engine;

public class HierarchyEdgeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DestroyingAParentAndItsChildInOneFrameEndsEachOnce(bool childFirst)
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        var p = parent.AddComponent<Probe>();
        var c = child.AddComponent<Probe>();
        (p.Journal, p.Label, c.Journal, c.Label) = (journal, "parent", journal, "child");
        host.Step();
        journal.Clear();

        if (childFirst) World.Destroy(child);
        World.Destroy(parent);
        // The child is due twice, by its own call and through its parent, whichever came first.
        if (!childFirst) World.Destroy(child);
        host.Step();

        Assert.Equal(1, journal.Count(e => e == "parent.destroyed"));
        Assert.Equal(1, journal.Count(e => e == "child.destroyed"));
        Assert.Empty(SceneManager.ActiveScene!.RootObjects);
        Assert.Empty(World.Exceptions);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnObjectMovedUnderAnotherScenesObjectLivesAndDiesWithThatScene(bool intoBoot)
    {
        var host = new HeadlessHost();
        SceneCatalog.Clear();
        SceneCatalog.Register("Boot", scene => _ = new SceneObject("manager"));
        SceneCatalog.Register("Level_1", scene => _ = new SceneObject("level root"));
        var boot = SceneManager.LoadBootScene("Boot");
        var load = SceneManager.LoadAdditiveAsync("Level_1");
        host.RunUntil(() => load.IsDone, 1f);
        var manager = SceneObject.Find("manager")!;
        var levelRoot = SceneObject.Find("level root")!;
        // Starts in the scene opposite to where it will end, so the parent change has to carry it
        // across scenes.
        var moved = intoBoot ? new SceneObject("moved", levelRoot.Transform) : new SceneObject("moved", manager.Transform);
        moved.AddComponent<Probe>();

        moved.Transform.SetParent(intoBoot ? manager.Transform : levelRoot.Transform);
        Assert.Same(intoBoot ? boot : load.Scene, moved.Scene);
        var unload = SceneManager.UnloadAsync("Level_1");
        host.RunUntil(() => unload.IsDone, 1f);

        // Level_1 is the scene unloaded: an object moved into Boot survives it, and one moved into
        // Level_1 goes with it.
        Assert.Equal(intoBoot, (bool)moved);
        Assert.Equal(intoBoot, SceneObject.FindFirst<Probe>() is not null);
    }

    [Fact]
    public void FindAllAndFindFirstAgreeOnDisabledBehaviours()
    {
        _ = new HeadlessHost();
        var off = new SceneObject("off").AddComponent<Probe>();
        var on = new SceneObject("on").AddComponent<Probe>();
        off.Enabled = false;
        Assert.Same(on, SceneObject.FindFirst<Probe>());
        // A disabled behaviour is skipped by both lookups even though its object is active;
        // includeInactive brings it back.
        Assert.Equal([on], SceneObject.FindAll<Probe>());
        Assert.Equal(2, SceneObject.FindAll<Probe>(includeInactive: true).Count);
    }

    [Theory]
    [InlineData("add a component")]
    [InlineData("make a child")]
    [InlineData("move a child under it")]
    public void ADestroyedObjectTakesNoNewBehaviours(string what)
    {
        var host = new HeadlessHost();
        var gone = new SceneObject("gone");
        var other = new SceneObject("other");
        World.Destroy(gone);
        // Destroy is deferred, so this step is what makes the object really gone before the
        // actions are tried.
        host.Step();

        Action act = what switch
        {
            "add a component" => () => gone.AddComponent<Probe>(),
            "make a child" => () => new SceneObject("child", gone.Transform).AddComponent<Probe>(),
            _ => () => other.Transform.SetParent(gone.Transform),
        };
        Assert.Throws<InvalidOperationException>(act);
        Assert.Equal(0, World.RunningBehaviourCount);
        // A refused SetParent must leave the child where it was, at the root.
        Assert.Null(other.Transform.Parent);
    }

    /// <summary>Notes, when destroyed, what of its object it can still reach; may add a component then.</summary>
    private sealed class Farewell : Behaviour
    {
        public bool AddOnDestroyed;
        public string Seen = "";

        protected internal override void OnDestroyed()
        {
            // The comparison with null counts a destroyed sibling as missing, so True means it was
            // still live at this point.
            Seen = $"transform {(bool)Transform}, sibling {GetComponent<Probe>() != null}";
            if (AddOnDestroyed) SceneObject.AddComponent<Probe>();
        }
    }

    [Fact]
    public void OnDestroyedStillReachesItsObjectAndWhatItAddsThenGoesToo()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("leaving");
        var farewell = obj.AddComponent<Farewell>();
        obj.AddComponent<Probe>();
        // Stands after the probe, as the first one stands before it, so both sides of the
        // component order are tried.
        var last = obj.AddComponent<Farewell>();
        last.AddOnDestroyed = true;
        host.Step();

        World.Destroy(obj);
        host.Step();

        Assert.Equal("transform True, sibling True", farewell.Seen);
        Assert.Equal("transform True, sibling True", last.Seen);
        // The probe added during OnDestroyed must not be left running.
        Assert.Equal(0, World.RunningBehaviourCount);
        Assert.All(obj.Components, c => Assert.True(c.IsDestroyed));
    }

    [Fact]
    public void AComponentsNameIsItsObjectsName()
    {
        _ = new HeadlessHost();
        var obj = new SceneObject("prefab");
        var probe = obj.AddComponent<Probe>();
        obj.Name = "LeftGate";
        Assert.Equal("LeftGate", probe.Name);
        // The name is shared in both directions: setting it on a component renames the object and
        // its transform.
        probe.Name = "RightGate";
        Assert.Equal("RightGate", obj.Name);
        Assert.Equal("RightGate", obj.Transform.Name);
    }

    /// <summary>Takes a sibling with it when switched off, at once.</summary>
    private sealed class Tidy : Behaviour
    {
        /// <summary>
        /// DestroyImmediate removes the probe in the middle of the object's own teardown, instead
        /// of queueing it.
        /// </summary>
        protected internal override void OnDisabled() => World.DestroyImmediate(GetComponent<Probe>());
    }

    [Fact]
    public void ABehaviourMayRemoveASiblingWhileItsObjectIsDestroyed()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("tidy");
        obj.AddComponent<Tidy>();
        var probe = obj.AddComponent<Probe>();
        host.Step();

        World.Destroy(obj);
        host.Step();

        Assert.True(obj == null);
        // The probe is removed by Tidy and also belongs to the dying object, yet its end is told
        // once.
        Assert.Equal(1, probe.Journal.Count(e => e == "p.destroyed"));
        Assert.Empty(World.Exceptions);
    }
}
