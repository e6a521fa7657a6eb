/*
 * Checks 2D overlap reporting through the enter and exit lines that logs on the scene objects
 * collect. Element builds an object with one collider shape and sets its trigger flag, and a
 * HeadlessHost moves the world on in steps of 1/50 s. A log has to be attached before the steps
 * whose events it should catch; the assertions then compare the logged names or the system's
 * overlap count.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Tests.Simulation;

public class Overlap2DTests
{
    /// <summary>
    /// shape must add the collider and return it, because the trigger flag is set on the returned
    /// component.
    /// </summary>
    private static SceneObject Element(string name, Vector2 position, bool trigger, Func<SceneObject, Collider2D> shape)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0);
        shape(obj).IsTrigger = trigger;
        return obj;
    }

    private static BoxCollider2D Box(SceneObject obj, float width, float height)
    {
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        return box;
    }

    [Fact]
    public void BoxSlidingOverAnotherEntersAndExitsOnBothObjects()
    {
        var host = new HeadlessHost(1f / 50f);
        var zone = Element("zone", new Vector2(500, 100), false, o => Box(o, 100, 50));
        var indicator = Element("indicator", new Vector2(300, 100), true, o => Box(o, 20, 80));
        var zoneLog = Bodies.Log(zone);
        var indicatorLog = Bodies.Log(indicator);
        // The indicator reaches the zone's left edge, 450, when its centre passes 440. 25 frames
        // bring it to 425, 50 to 550, still inside, and 100 to 800, past the exit at 560.
        host.BeforeFrame += () => indicator.Transform.Position += new Vector3(5, 0, 0);

        host.RunFor(0.5f);
        Assert.Empty(indicatorLog.Entries);
        host.RunFor(0.5f);
        Assert.Equal(["enter2d:zone"], indicatorLog.Entries);
        host.RunFor(1f);

        Assert.Equal(["enter2d:zone", "exit2d:zone"], indicatorLog.Entries);
        Assert.Equal(["enter2d:indicator", "exit2d:indicator"], zoneLog.Entries);
    }

    [Theory]
    [InlineData(true, false, 0f, true)]
    [InlineData(false, false, 0f, false)]
    [InlineData(true, true, 0f, true)]
    [InlineData(true, true, 31f, false)]
    [InlineData(true, false, 30f, true)]
    [InlineData(true, false, 45f, false)]
    public void PairsNeedATriggerAndInteriorOverlap(bool firstTrigger, bool circle, float gap, bool expected)
    {
        var host = new HeadlessHost(1f / 50f);
        var first = Element("first", Vector2.Zero, firstTrigger, o => Box(o, 40, 40));
        // The first box ends at x 20. The circle starts at 10 + gap, so 31 puts it clear at 41.
        // The box, scaled to a width of 80, starts at gap - 20: 30 gives 10, an overlap the
        // unscaled width would miss, and 45 gives 25.
        Element("second", new Vector2(20 + gap, 0), false, o => circle
            ? o.AddComponent<CircleCollider2D>().Also(c => c.Radius = 10)
            : Box(o, 40, 40).Also(_ => o.Transform.LocalScale = new Vector3(2, 1, 1)));
        var log = Bodies.Log(first);
        host.Step();
        Assert.Equal(expected, log.Entries.Count == 1);
    }

    [Fact]
    public void DisablingAColliderEndsItsOverlap()
    {
        var host = new HeadlessHost(1f / 50f);
        var zone = Element("zone", Vector2.Zero, true, o => Box(o, 40, 40));
        var indicator = Element("indicator", Vector2.Zero, false, o => o.AddComponent<CircleCollider2D>());
        var log = Bodies.Log(indicator);
        host.Step();
        zone.GetComponent<BoxCollider2D>()!.Enabled = false;
        host.Step();
        Assert.Equal(["enter2d:zone", "exit2d:zone"], log.Entries);
        Assert.Equal(0, World.GetSystem<Physics2DSystem>().OverlapCount);
    }
}

internal static class Fluent
{
    /// <summary>
    /// Hands back the same value after act has run, so a collider can be configured inside an
    /// expression that must yield it.
    /// </summary>
    public static T Also<T>(this T value, Action<T> act)
    {
        act(value);
        return value;
    }
}
