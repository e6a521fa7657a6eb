/*
 * Queries the Physics class with rays, sphere casts and overlaps against a few colliders, and
 * checks hits, distances and normals. No test here steps the host, so the queries must work from
 * the colliders' current transforms, sizes and enabled flags. Expected distances run to a surface,
 * not a centre: a unit box at z = 10 is met at 9.5. A namespace called Pinwick.Tests.Physics would
 * hide the Physics class used here.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Tests.Simulation;

public class CastTests
{
    /// <summary>A trigger at z = 5 and a solid box on layer 3 at z = 10, both one unit deep.</summary>
    private static (SceneObject Trigger, SceneObject Solid) Lane()
    {
        _ = new HeadlessHost(1f / 50f);
        var trigger = Bodies.Box("trigger", new Vector3(0, 0, 5), Vector3.One, trigger: true);
        // The faces towards the origin are at z = 4.5 and 9.5, the distances the tests expect. The
        // trigger stands in front, so a ray that counts triggers meets it first.
        var solid = Bodies.Box("solid", new Vector3(0, 0, 10), Vector3.One);
        solid.Layer = 3;
        return (trigger, solid);
    }

    [Fact]
    public void RaySkipsTriggersUnlessAsked()
    {
        var (trigger, solid) = Lane();

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(solid, hit.SceneObject);
        Assert.Equal(9.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, 9.5f), hit.Point);
        Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitZ) > 0.99f);

        // Pick returns the object or null instead of a hit, and passes over triggers just as
        // Raycast does by default.
        Assert.Same(solid, Physics.Pick(new Ray(Vector3.Zero, Vector3.UnitZ)));
        Assert.Null(Physics.Pick(new Ray(Vector3.Zero, -Vector3.UnitZ)));

        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out hit, includeTriggers: true));
        Assert.Same(trigger, hit.SceneObject);
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    [Theory]
    [InlineData(20f, -1, true)]
    [InlineData(9f, -1, false)]
    [InlineData(20f, 1 << 3, true)]
    [InlineData(20f, 1 << 2, false)]
    public void RayHonoursDistanceAndLayerMask(float maxDistance, int mask, bool hits)
    {
        // The solid's near face is at 9.5, so a reach of 9 falls short. The mask has one bit per
        // layer: 1 << 3 includes the solid's layer, 1 << 2 does not, and -1 has all bits set.
        Lane();
        Assert.Equal(hits, Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance, mask));
    }

    [Fact]
    public void RaycastAllListsHitsNearestFirst()
    {
        Lane();
        var hits = Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, includeTriggers: true);
        Assert.Equal(["trigger", "solid"], hits.Select(h => h.SceneObject.Name));
        // Without the flag only the solid box is left.
        Assert.Single(Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ));
    }

    [Fact]
    public void RaySeesACollidersLatestPositionBeforeAnyStep()
    {
        var (_, solid) = Lane();
        // The box moves after being built, with no step in between, and the ray must already find
        // its near face at 20 - 0.5.
        solid.Transform.Position = new Vector3(0, 0, 20);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(19.5f, hit.Distance, 3);
    }

    [Fact]
    public void SphereCastMeetsWhatARayWouldMiss()
    {
        Lane();
        // The box's side is at x = 0.5, so a ray at 0.9 misses it by 0.4 while a sphere of radius
        // 0.5 touches its edge. Contact comes with the sphere's centre sqrt(0.25 - 0.16) = 0.3
        // short of z = 9.5, at distance 9.2, and the normal is (0.4, 0, -0.3) / 0.5.
        var beside = new Vector3(0.9f, 0, 0);
        Assert.False(Physics.Raycast(beside, Vector3.UnitZ, out _));
        Assert.True(Physics.SphereCast(beside, 0.5f, Vector3.UnitZ, out var hit));
        Assert.Equal("solid", hit.SceneObject.Name);
        Assert.InRange(hit.Distance, 9f, 9.5f);
        Assert.InRange(hit.Point.Z, 9.49f, 9.51f);
        Assert.True(Vector3.Dot(hit.Normal, new Vector3(0.8f, 0, -0.6f)) > 0.99f, $"normal {hit.Normal}"); // off the box edge, towards the sphere
    }

    [Fact]
    public void OverlapSphereFindsTouchingColliders()
    {
        Lane();
        // This sphere spans z from 6.5 to 8.5, inside the gap between the boxes, which runs from
        // 5.5 to 9.5.
        Assert.Empty(Physics.OverlapSphere(new Vector3(0, 0, 7.5f), 1f, includeTriggers: true));
        Assert.Equal(["solid"], Physics.OverlapSphere(new Vector3(0, 0, 9), 1f).Select(c => c.SceneObject.Name));
        var found = new List<Collider>();
        // A radius of 3 spans 4.5 to 10.5 and takes in both boxes. This overload fills the
        // caller's list and returns the count.
        Assert.Equal(2, Physics.OverlapSphere(new Vector3(0, 0, 7.5f), 3f, found, includeTriggers: true));
    }

    [Fact]
    public void ScaleAndCentreShapeTheCollider()
    {
        _ = new HeadlessHost(1f / 50f);
        var box = Bodies.Box("box", new Vector3(0, 0, 10), Vector3.One);
        box.Transform.LocalScale = new Vector3(1, 1, 4);
        // The centre is scaled with the object: 0.5 * 4 moves the box's middle to z = 12, and its
        // depth of 4 puts the near face at 10.
        box.GetComponent<BoxCollider>()!.Center = new Vector3(0, 0, 0.5f);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(10f, hit.Distance, 3);
    }

    [Theory]
    [InlineData(0, 1.5f)]
    [InlineData(1, 9.5f)]
    [InlineData(2, 9.5f)]
    public void CapsuleAndCylinderStandAlongTheirDirection(int direction, float expectedFromSide)
    {
        _ = new HeadlessHost(1f / 50f);
        SceneObject obj = null!;
        World.Build(() =>
        {
            obj = new SceneObject("capsule");
            obj.Transform.Position = new Vector3(10, 0, 0);
            var capsule = obj.AddComponent<CapsuleCollider>();
            // Height includes the rounded ends: lying along X, direction 0, the capsule reaches
            // 8.5 from x = 10 and is met at 1.5. In the other two directions the ray meets its
            // side, one radius from the axis, at 9.5.
            capsule.Height = 17f;
            capsule.Radius = 0.5f;
            capsule.Direction = direction;
        });
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Equal(expectedFromSide, hit.Distance, 2);
        // The cylinder goes on the same object and is expected at the same distances, so the
        // capsule is switched off first; otherwise it could answer the second ray.
        obj.GetComponent<CapsuleCollider>()!.Enabled = false;
        World.Build(() =>
        {
            var cylinder = obj.AddComponent<CylinderCollider>();
            cylinder.Height = 17f;
            cylinder.Radius = 0.5f;
            cylinder.Direction = direction;
        });
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit));
        Assert.Equal(expectedFromSide, hit.Distance, 2);
    }

    [Fact]
    public void RotationTurnsTheCollider()
    {
        _ = new HeadlessHost(1f / 50f);
        // Half the length of 9 puts the near face at 5.5. A quarter turn about Y lays the long
        // side across the ray, leaving half of 1 and a hit at 9.5.
        var plank = Bodies.Box("plank", new Vector3(0, 0, 10), new Vector3(1, 1, 9));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(5.5f, hit.Distance, 3);
        plank.Transform.EulerAngles = new Vector3(0, 90, 0);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(9.5f, hit.Distance, 3);
    }
}
