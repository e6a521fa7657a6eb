/*
 * Pins down how a singleton component is chosen, kept and replaced, and how named items and
 * singleton assets are looked up. The component tests share the static Manager.Instance, so they
 * start from a new GameWorld, which forgets the previous holder. Creating, hiding and destroying
 * Manager components then shows which one the lookup returns.
 */
using Pinwick.Core;
using Pinwick.Core.LevelLoop;
using Pinwick.Engine;

namespace Pinwick.Tests.Game.Core;

public class SingletonTests
{
    public sealed class Manager : SingletonComponent<Manager>
    {
    }

    /// <summary>Reads the manager from its own creation callback.</summary>
    public sealed class EarlyReader : Behaviour
    {
        public Manager? Seen;

        /// <summary>
        /// Runs as a creation callback, so the value stored shows what the lookup gives at that
        /// moment rather than later.
        /// </summary>
        protected internal override void OnCreated() => Seen = Manager.Instance;
    }

    [Fact]
    public void TheFirstCreatedComponentStaysTheInstanceAndTheSecondIsOnlyWarnedAbout()
    {
        using var world = new GameWorld();
        var first = new SceneObject("first").AddComponent<Manager>();
        var second = new SceneObject("second").AddComponent<Manager>();
        Assert.Same(first, Manager.Instance);
        Assert.True(world.LogLines.Contains("[SingletonComponent] Instance already set for type " + typeof(Manager).FullName));
        Assert.True(second.IsActiveAndEnabled);
        // SetInstance reports whether the caller holds the slot: false for the latecomer, which
        // stays active, and true for the holder even when it asks again.
        Assert.False(second.SetInstance());
        Assert.True(first.SetInstance());
    }

    [Fact]
    public void InstanceAskedBeforeTheCreationCallbackFindsTheComponentWithoutAWarning()
    {
        using var world = new GameWorld();
        EarlyReader reader = null!;
        Manager manager = null!;
        // The reader is added before the manager, yet sees it, so creation callbacks wait until
        // the build delegate has added both. The lookup then fills the slot early, and the
        // manager's own callback must accept finding itself there without a warning.
        World.Build(() =>
        {
            reader = new SceneObject("reader").AddComponent<EarlyReader>();
            manager = new SceneObject("manager").AddComponent<Manager>();
        });
        Assert.Same(manager, reader.Seen);
        Assert.False(world.LogLines.Contains("Instance already set"));
    }

    [Fact]
    public void ADestroyedInstanceIsLookedUpAgain()
    {
        using var world = new GameWorld();
        var first = new SceneObject("first").AddComponent<Manager>();
        Assert.True(Manager.Exists());
        World.Destroy(first.SceneObject);
        // Destroy is deferred, so a frame must run before the instance counts as gone.
        world.Host.Step();
        Assert.False(Manager.Exists());
        Assert.Null(Manager.Instance);
        var replacement = new SceneObject("replacement").AddComponent<Manager>();
        Assert.Same(replacement, Manager.Instance);
    }

    [Fact]
    public void WhenTheInstanceIsDestroyedTheNextActiveComponentTakesOver()
    {
        using var world = new GameWorld();
        // Asking while there is no manager must not fix the answer at null; the components added
        // below still have to be found.
        Assert.Null(Manager.Instance);
        var first = new SceneObject("first").AddComponent<Manager>();
        var hidden = new SceneObject("hidden").AddComponent<Manager>();
        hidden.SceneObject.SetActive(false);
        var second = new SceneObject("second").AddComponent<Manager>();
        World.DestroyImmediate(first.SceneObject);
        // The hidden component is older than the second one but is passed over because its object
        // is inactive.
        Assert.Same(second, Manager.Instance);
    }

    [Fact]
    public void AWorldResetForgetsTheInstance()
    {
        // Disposing a GameWorld clears only the log sink, data path and folder. The old manager is
        // therefore forgotten when the next world is built.
        using (new GameWorld()) new SceneObject("old").AddComponent<Manager>();
        using var world = new GameWorld();
        Assert.False(Manager.Exists());
        Assert.Null(Manager.Instance);
    }

    [Fact]
    public void GetItemFindsTheFirstExactNameOnly()
    {
        var db = DataAsset.Create<LevelLoopStateDB>();
        var early = DataAsset.Create<State>("Play");
        var late = DataAsset.Create<State>("Play");
        db.m_Items.AddRange([DataAsset.Create<State>("LevelClear"), early, late]);
        Assert.Same(early, db.GetItem("Play"));
        Assert.Null(db.GetItem("play"));
        Assert.Null(db.GetItem("Missing"));
    }

    [Fact]
    public void SingletonAssetsAreFoundInTheAssetFolderAndNeverAssigned()
    {
        using var world = new GameWorld();
        var player = Pinwick.Data.PlayerData.Instance;
        Assert.NotNull(player);
        Assert.Same(player, Pinwick.Data.PlayerData.Instance);
        Assert.Same(player, AssetRegistry.FindFirst<Pinwick.Data.PlayerData>());
        Assert.Throws<NotImplementedException>(() => Pinwick.Data.PlayerData.Instance = player);
    }
}
