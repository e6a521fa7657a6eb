namespace Pinwick.Engine;

public sealed partial class PhysicsSystem
{
    /// <summary>One row per object layer: bit b set when the layer never meets layer b.</summary>
    private readonly uint[] _ignoredLayers = new uint[32];

    /// <summary>Colliders of the two layers are never tested against each other, for contacts and triggers alike.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        SetIgnored(layerA & 31, layerB & 31, ignore);
        SetIgnored(layerB & 31, layerA & 31, ignore);
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => (_ignoredLayers[layerA & 31] & (1u << (layerB & 31))) != 0;

    internal bool Ignores(Collider a, Collider b) => GetIgnoreLayerCollision(a.SceneObject.Layer, b.SceneObject.Layer);

    private void SetIgnored(int row, int column, bool ignore)
    {
        if (ignore) _ignoredLayers[row] |= 1u << column;
        else _ignoredLayers[row] &= ~(1u << column);
    }
}
