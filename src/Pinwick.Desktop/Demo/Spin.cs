using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Desktop;

/// <summary>Turns its object at a steady rate about its own axes (demo and benchmark scenery).</summary>
internal sealed class Spin : Behaviour
{
    public Vector3 DegreesPerSecond = new(0f, 90f, 0f);

    protected override void OnFrame() => Transform.Rotate(DegreesPerSecond * GameTime.DeltaTime);
}
