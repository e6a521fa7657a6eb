/*
 * Checks how an object pool fills, hands out, expands, nests and shares its copies. The Pool
 * helper sets up a pool of Spark copies and fills it at once, so each test starts from a full
 * pool. A copy counts as free while it is switched off: the tests take one by activating it and
 * give it back by deactivating it.
 */
using Pinwick.Engine;

namespace Pinwick.Tests.Feedbacks;

public class ObjectPoolTests
{
    private static readonly Prefab Spark = new("Spark", () => new SceneObject("Spark"));

    private static ObjectPool Pool(string name, bool mutualize = false, bool nest = true, int size = 3)
    {
        var pool = new SceneObject(name).AddComponent<ObjectPool>();
        pool.Template = Spark;
        pool.PoolSize = size;
        pool.MutualizeWaitingPools = mutualize;
        pool.NestWaitingPool = nest;
        // The fill comes last because size, sharing and nesting are expected to shape the copies
        // it makes.
        pool.FillObjectPool();
        return pool;
    }

    [Fact]
    public void GivesSwitchedOffCopiesUntilAllAreInUse()
    {
        _ = new HeadlessHost(0.1f);
        var pool = Pool("Sparks");
        Assert.All(pool.PooledObjects, o => Assert.False(o.ActiveSelf));
        var taken = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            var obj = pool.GetPooledObject()!;
            obj.SetActive(true);
            taken.Add(obj);
        }
        Assert.Equal(3, taken.Distinct().Count());
        // With three copies active and CanExpand untouched, the request yields null instead of a
        // fourth copy.
        Assert.Null(pool.GetPooledObject());

        taken[1].SetActive(false);
        Assert.Same(taken[1], pool.GetPooledObject());
        foreach (var o in taken) o.SetActive(true);
        pool.CanExpand = true;
        Assert.NotNull(pool.GetPooledObject());
        Assert.Equal(4, pool.PooledObjects.Count);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void WaitingCopiesAreNestedUnderThePoolOnlyWhenAsked(bool nest, bool underPool)
    {
        _ = new HeadlessHost(0.1f);
        var pool = Pool("Sparks", nest: nest);
        Assert.All(pool.PooledObjects, o => Assert.Equal(underPool, o.Transform.Parent == pool.Transform));
    }

    [Fact]
    public void MutualisingPoolsOfOneNameShareTheirCopies()
    {
        var host = new HeadlessHost(0.1f);
        var first = Pool("Sparks", mutualize: true);
        var second = Pool("Sparks", mutualize: true);
        var other = Pool("Smoke", mutualize: true);
        Assert.Same(first.PooledObjects, second.PooledObjects);
        Assert.NotSame(first.PooledObjects, other.PooledObjects);

        World.Destroy(second.SceneObject);
        host.Step();
        // The shared copies must outlive one owner, since first still hands them out.
        Assert.All(first.PooledObjects, o => Assert.True(o));
        World.Destroy(first.SceneObject);
        host.Step();
        // What remains is the Smoke pool's object plus its 3 copies, so the shared Sparks copies
        // went with their last owner.
        Assert.Equal(4, World.ObjectCount);
    }
}
