/*
 * Checks that a CollisionEmitter on a trigger collider passes an entry on together with its own
 * object, so that a listener can tell which emitter was touched. The zone starts out of reach and
 * is then moved in, and two overlapping frames still give a single entry.
 */
using System.Numerics;
using Pinwick.Core.Utilities;
using Pinwick.Engine;

namespace Pinwick.Tests.Game.Core;

public class CollisionEmitterTests
{
    [Fact]
    public void A2DTriggerEntryIsPassedOnWithTheEmittersObject()
    {
        using var world = new GameWorld();
        var meter = new SceneObject("pointer");
        meter.AddComponent<BoxCollider2D>().IsTrigger = true;
        var emitter = meter.AddComponent<CollisionEmitter>();
        var entries = new List<(string Other, SceneObject Own)>();
        emitter.onTriggerEnter2D += (other, own) => entries.Add((other.SceneObject.Name, own));
        var zone = new SceneObject("zone x2");
        zone.AddComponent<BoxCollider2D>();
        // Moved away before any frame runs, because both objects are created at the same place and
        // would otherwise touch at once.
        zone.Transform.Position = new Vector3(5f, 0f, 0f);
        world.Host.Step(2);
        Assert.Empty(entries);
        zone.Transform.Position = new Vector3(0.5f, 0f, 0f);
        world.Host.Step(2);
        Assert.Equal([("zone x2", meter)], entries);
    }
}
