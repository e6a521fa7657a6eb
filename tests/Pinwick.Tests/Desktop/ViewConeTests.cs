using System.Numerics;
using Pinwick.Desktop;
using Pinwick.Engine;

namespace Pinwick.Tests.Desktop;

public class ViewConeTests
{
    // at the origin looking along +Z, 90° high, square picture: the sides are the planes |x| = z and |y| = z
    private static readonly ViewCone Cone = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 90f, 1f, 0.5f, 100f, orthographic: false);

    [Theory]
    [InlineData(0f, 0f, 10f, 0.1f, true)]     // straight ahead
    [InlineData(0f, 0f, -10f, 1f, false)]     // behind
    [InlineData(0f, 0f, -0.4f, 1f, true)]     // behind, but big enough to reach past the near plane
    [InlineData(0f, 0f, 150f, 10f, false)]    // past the far plane
    [InlineData(0f, 0f, 105f, 10f, true)]     // reaching back over it
    [InlineData(12f, 0f, 10f, 1f, false)]     // off to the right
    [InlineData(10.5f, 0f, 10f, 1f, true)]    // just past the right edge, but overlapping it
    [InlineData(-12f, 0f, 10f, 1f, false)]
    [InlineData(0f, 12f, 10f, 1f, false)]
    [InlineData(0f, -12f, 10f, 1f, false)]
    [InlineData(9.9f, 9.9f, 10f, 0.01f, true)] // inside the corner
    public void SpheresOutsideTheViewAreSkipped(float x, float y, float z, float radius, bool seen) =>
        Assert.Equal(seen, Cone.Sees(new Vector3(x, y, z), radius));

    [Fact]
    public void OrthographicCamerasSkipNothing()
    {
        var flat = new ViewCone(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 60f, 1f, 0.1f, 10f, orthographic: true);
        Assert.True(flat.Sees(new Vector3(0f, 0f, -50f), 0.1f));
    }

    [Theory]
    [InlineData(Primitive.Box, 2f, 2f, 1f, 1.5f)]       // half the box's diagonal
    [InlineData(Primitive.Sphere, 1f, 1f, 1f, 0.866f)]
    [InlineData(Primitive.Capsule, 2f, 0.5f, 2f, 1.732f)] // a squat capsule is as tall as it is wide
    [InlineData(Primitive.Box, -2f, 2f, 1f, 1.5f)]      // mirrored by a negative scale
    public void BoundsCoverTheShape(Primitive shape, float sx, float sy, float sz, float radius) =>
        Assert.Equal(radius, ViewCone.BoundingRadius(shape, new Vector3(sx, sy, sz)), 3);
}
