/*
 * Pins down when behaviours are created, enabled, stepped, disabled and destroyed, and how
 * lookups, exceptions and prefabs behave around that. Probe writes callback names to a journal,
 * and the tests hand it their own list or clear that list to isolate one phase. A HeadlessHost is
 * constructed before any object is made, even where no step follows.
 */
using Pinwick.Engine;

namespace Pinwick.Tests.Engine;

public class LifecycleTests
{
    [Fact]
    public void CallbacksRunInTheDocumentedOrder()
    {
        // A frame of 1/50 s holds one physics step, which is why p.physics appears once per step.
        var host = new HeadlessHost(1f / 50f);
        var journal = new List<string>();
        SceneObject obj = null!;
        World.Build(() =>
        {
            obj = new SceneObject("a");
            var p = obj.AddComponent<Probe>();
            // Set inside the builder, so that even p.created, which runs after it returns, goes to
            // this list.
            p.Journal = journal;
            Assert.Empty(journal); // creation waits until the builder has set authored fields
        });
        Assert.Equal(["p.created", "p.enabled"], journal);
        host.Step();
        Assert.Equal(["p.created", "p.enabled", "p.first", "p.physics", "p.frame", "p.late"], journal);
        journal.Clear();
        World.Destroy(obj);
        Assert.Empty(journal);
        host.Step();
        // Destroy is queued: the object still gets its whole frame, then is disabled and destroyed
        // at the end of it.
        Assert.Equal(["p.physics", "p.frame", "p.late", "p.disabled", "p.destroyed"], journal);
        Assert.True(obj == null);
        Assert.False(obj);
    }

    [Fact]
    public void DestroyedObjectsReadAsAbsentYetStayThemselvesInListsAndDictionaries()
    {
        _ = new HeadlessHost();
        var first = new SceneObject("first");
        var second = new SceneObject("second");
        World.DestroyImmediate(first);
        World.DestroyImmediate(second);

        Assert.True(first == second); // both absent
        // Equals keeps to identity where == treats the destroyed as null, and the collections
        // below rely on Equals.
        Assert.False(first.Equals(second));
        var list = new List<SceneObject> { first, second };
        Assert.Equal(1, list.IndexOf(second));
        Assert.True(list.Remove(second));
        Assert.Same(first, Assert.Single(list));
        var named = new Dictionary<SceneObject, string> { [first] = "first", [second] = "second" };
        Assert.Equal("second", named[second]);
    }

    [Fact]
    public void DeactivatingAParentDisablesChildrenAndReactivationDoesNotRecreate()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        child.AddComponent<Probe>().Journal = journal;
        host.Step();
        journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the object's own switch, untouched by the parent; ActiveInHierarchy also
        // needs the parent on.
        Assert.True(child.ActiveSelf);
        host.Step();
        parent.SetActive(true);
        // The step taken while inactive left no frame entries, and coming back adds p.enabled
        // without a second p.created.
        Assert.Equal(["p.disabled", "p.enabled"], journal);
    }

    [Fact]
    public void ComponentOnInactiveObjectIsCreatedOnFirstActivation()
    {
        _ = new HeadlessHost();
        var journal = new List<string>();
        var obj = new SceneObject("a");
        // Inactive before the component is added, which holds back creation and leaves time to
        // attach the journal.
        obj.SetActive(false);
        obj.AddComponent<Probe>().Journal = journal;
        Assert.Empty(journal);
        obj.SetActive(true);
        Assert.Equal(["p.created", "p.enabled"], journal);
    }

    [Fact]
    public void FindsByTypeAndTagOverLoadedScenesAndSkipsInactive()
    {
        _ = new HeadlessHost();
        var a = new SceneObject("a") { Tag = "Gate" };
        var b = new SceneObject("b") { Tag = "Gate" };
        var pa = a.AddComponent<Probe>();
        b.AddComponent<Probe>();
        Assert.Same(pa, SceneObject.FindFirst<Probe>());
        Assert.Same(a, SceneObject.FindWithTag("Gate"));
        // With a inactive, the tag lookup moves on to b, and FindAll drops the probe on a unless
        // asked for inactive ones.
        a.SetActive(false);
        Assert.Same(b, SceneObject.FindWithTag("Gate"));
        Assert.Single(SceneObject.FindAll<Probe>());
        Assert.Equal(2, SceneObject.FindAll<Probe>(includeInactive: true).Count);
    }

    [Fact]
    public void ExceptionInOneBehaviourIsCaughtAndOthersStillRun()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        // Added ahead of the probe, so an exception that escaped its own behaviour could keep the
        // probe from its frame.
        new SceneObject("bad").AddComponent<Thrower>();
        new SceneObject("good").AddComponent<Probe>().Journal = journal;
        host.Step();
        Assert.Contains("p.frame", journal);
        Assert.Single(World.Exceptions);
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void TemplateInstantiatesIntoActiveSceneUnderParent()
    {
        _ = new HeadlessHost();
        var level = SceneManager.CreateScene("Level");
        // Made active so that the copy, built by a plain constructor call, lands in Level.
        SceneManager.SetActiveScene(level);
        var template = new Prefab("ticket", () =>
        {
            var o = new SceneObject("ticket");
            o.AddComponent<Probe>().Label = "authored";
            return o;
        });
        var root = new SceneObject("root");
        var copy = template.Instantiate(root.Transform);
        Assert.Equal("authored", copy.GetComponent<Probe>()!.Label);
        Assert.Same(root.Transform, copy.Transform.Parent);
        Assert.Same(level, copy.Scene);
    }
}
