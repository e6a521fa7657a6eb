using Jitter2.Collision;

namespace Pinwick.Engine;

/// <summary>Keeps the simulation from testing pairs whose layers ignore each other.</summary>
internal sealed class LayerFilter(PhysicsSystem system) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        !system.TryGetCollider(proxyA, out var a) || !system.TryGetCollider(proxyB, out var b) || !system.Ignores(a, b);
}
