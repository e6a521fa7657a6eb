/*
 * Exercises behaviours that change the world from inside their own callbacks: one flips its
 * object's active state while that state is being changed, another creates an object while its
 * scene unloads. Flipper and Spawner cause the disturbance, and Probe components reveal what the
 * engine made of it.
 */
using Pinwick.Engine;

namespace Pinwick.Tests.Engine;

public class ActivationEdgeTests
{
    /// <summary>Turns its own object off when enabled, or back on when disabled, once armed.</summary>
    private sealed class Flipper : Behaviour
    {
        public bool OffWhenEnabled;
        public bool OnWhenDisabled;

        protected internal override void OnEnabled()
        {
            if (!OffWhenEnabled) return;
            // Disarmed before the call, so the flip happens once and a later enable goes through.
            OffWhenEnabled = false;
            SceneObject.SetActive(false);
        }

        protected internal override void OnDisabled()
        {
            if (!OnWhenDisabled) return;
            OnWhenDisabled = false;
            SceneObject.SetActive(true);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetActiveInsideAnActivationCallbackLeavesEveryBehaviourMatchingTheObject(bool offWhenEnabled)
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("flip");
        var flipper = obj.AddComponent<Flipper>();
        var sibling = obj.AddComponent<Probe>();
        host.Step();
        if (offWhenEnabled)
        {
            // Switched off while still unarmed, so that SetActive(true) below is the call that
            // fires the armed callback.
            obj.SetActive(false);
            flipper.OffWhenEnabled = true;
            obj.SetActive(true);
        }
        else
        {
            flipper.OnWhenDisabled = true;
            obj.SetActive(false);
        }
        // The nested call wins: an object switched on ends off, and one switched off ends on.
        bool expected = !offWhenEnabled;
        Assert.Equal(expected, obj.ActiveInHierarchy);
        Assert.Equal(expected, flipper.IsActiveAndEnabled);
        Assert.Equal(expected, sibling.IsActiveAndEnabled);
    }
}

public class UnloadEdgeTests
{
    /// <summary>Leaves a "debris" object behind in the active scene when it goes.</summary>
    private sealed class Spawner : Behaviour
    {
        /// <summary>
        /// Static, so the test can still reach the probe once the spawner itself is gone.
        /// </summary>
        public static Probe? Debris;

        protected internal override void OnDisabled()
        {
            Debris = new SceneObject("debris").AddComponent<Probe>();
        }
    }

    [Fact]
    public void ObjectsMadeWhileASceneUnloadsGoWithIt()
    {
        var host = new HeadlessHost();
        SceneCatalog.Clear();
        SceneCatalog.Register("Boot", _ => { });
        SceneCatalog.Register("Level_1", _ => new SceneObject("spawner").AddComponent<Spawner>());
        SceneManager.LoadBootScene("Boot");
        var load = SceneManager.LoadAdditiveAsync("Level_1");
        host.RunUntil(() => load.IsDone, 1f);
        // New objects go to the active scene, so the debris lands in the scene being unloaded.
        SceneManager.SetActiveScene(load.Scene!);

        var unload = SceneManager.UnloadAsync("Level_1");
        host.RunUntil(() => unload.IsDone, 1f);
        host.Step();

        Assert.True(Spawner.Debris == null);
        // A spawner that never ran would also pass the null check above, but would fail here on
        // the dereference.
        Assert.DoesNotContain("p.frame", Spawner.Debris!.Journal);
        Assert.Empty(load.Scene!.RootObjects);
    }
}
