/*
 * Checks transform arithmetic with poses simple enough to work out by hand: parent and child
 * composition, reparenting, refreshed world values and Euler conversion. Tests that create scene
 * objects build a host first, because an object needs a current world. The convention they fix is
 * that forward is +Z, right is +X, and a positive yaw turns forward towards right.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Tests.Engine;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, since rotations leave small float errors that an exact comparison
    /// would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildWorldPositionFollowsParentRotationAndScale()
    {
        _ = new HeadlessHost();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // Local (0,0,1) is scaled to (0,0,2), turned by the yaw to (2,0,0) and moved by 10, giving
        // 12.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);

        child.Transform.Position = new Vector3(10, 4, 0);
        // Setting a world position runs the chain backwards: the offset (0,4,0) halves to (0,2,0),
        // and the yaw leaves the Y axis alone.
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseWhenAsked()
    {
        _ = new HeadlessHost();
        var a = new SceneObject("a");
        a.Transform.Position = new Vector3(5, 0, 0);
        var b = new SceneObject("b");
        b.Transform.Position = new Vector3(1, 2, 3);
        b.Transform.SetParent(a.Transform);
        Near(new Vector3(1, 2, 3), b.Transform.Position);
        // The first SetParent kept the world pose by making the local position (-4,2,3); this one
        // keeps that local value, which becomes the world position.
        b.Transform.SetParent(null, worldPositionStays: false);
        Near(new Vector3(-4, 2, 3), b.Transform.Position);
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(a.Transform));
    }

    [Fact]
    public void WorldValuesReadEarlierFollowLaterChangesOfAnyAncestor()
    {
        _ = new HeadlessHost();
        var root = new SceneObject("root");
        var middle = new SceneObject("middle", root.Transform);
        var leaf = new SceneObject("leaf", middle.Transform);
        leaf.Transform.LocalPosition = new Vector3(0, 0, 1);
        var other = new SceneObject("other");
        other.Transform.Position = new Vector3(0, 7, 0);
        // Reading the world position before any ancestor changes matters: a value remembered from
        // here would make the later checks fail.
        Near(new Vector3(0, 0, 1), leaf.Transform.Position);

        root.Transform.Position = new Vector3(3, 0, 0);
        Near(new Vector3(3, 0, 1), leaf.Transform.Position);
        middle.Transform.LocalScale = new Vector3(2, 2, 2);
        Near(new Vector3(3, 0, 2), leaf.Transform.Position);
        Near(new Vector3(2, 2, 2), leaf.Transform.LossyScale);
        root.Transform.EulerAngles = new Vector3(0, 90, 0);
        // The root sits at x = 3 and the doubled offset (0,0,2) turns to (2,0,0), so x becomes 5.
        Near(new Vector3(5, 0, 0), leaf.Transform.Position);
        Near(Vector3.UnitX, leaf.Transform.Forward);
        middle.Transform.SetParent(other.Transform, worldPositionStays: false);
        // The middle keeps its local scale of 2 but loses the root's yaw and offset, so the leaf
        // lies 2 along Z from the new parent.
        Near(new Vector3(0, 7, 2), leaf.Transform.Position);
        Near(Vector3.UnitZ, leaf.Transform.Forward);
    }

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 181, 90)]
    [InlineData(0, 0, 270)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = MathUtil.Euler(x, y, z);
        var back = MathUtil.Euler(MathUtil.ToEuler(q));
        // Compares rotations and not angles, as several angle triples describe one rotation; the
        // absolute value is needed because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void YawTurnsForwardTowardsRightAndLookAtFacesTheTarget()
    {
        _ = new HeadlessHost();
        var o = new SceneObject("o");
        o.Transform.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, o.Transform.Forward);
        Near(-Vector3.UnitZ, o.Transform.Right);

        o.Transform.Position = new Vector3(0, 0, 0);
        o.Transform.LookAt(new Vector3(0, 5, 5));
        Near(Vector3.Normalize(new Vector3(0, 1, 1)), o.Transform.Forward);
        // Looking up by 45 degrees is a negative pitch, reported as 360 - 45 = 315.
        Assert.Equal(315f, o.Transform.EulerAngles.X, 2);
    }
}
