/*
 * Ages a piece by frame time, scaling it down evenly from its starting size while it rises, and
 * destroys its object once the age reaches m_Life.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Controllers;

/// <summary>One ticket of the trail: drifts up, shrinks and goes.</summary>
public sealed class TrailTicket : Behaviour
{
    public float m_Life = 0.7f;

    private float _age;
    private Vector3 _size;

    protected override void OnBeforeFirstFrame() => _size = Transform.LocalScale;

    protected override void OnFrame()
    {
        _age += GameTime.DeltaTime;
        // Share of life left: age 0.35 of 0.7 gives 0.5, so half the starting size.
        float left = 1f - _age / m_Life;
        if (left <= 0f)
        {
            World.Destroy(SceneObject);
            return;
        }
        Transform.LocalScale = _size * left;
        Transform.Position += new Vector3(0f, GameTime.DeltaTime * 1.2f, 0f);
    }
}
