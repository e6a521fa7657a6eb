using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>
/// How a foam dart ends its flight: on a target it sticks there and rides along; on anything else it bounces off and
/// drops, and is cleared away a moment later.
/// </summary>
public sealed class DartFlight : Behaviour
{
    /// <summary>Seconds a dropped dart lies about before it is cleared.</summary>
    public float m_ClearDelay = 1.2f;

    private bool _landed;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_landed) return;
        _landed = true;
        var body = GetComponent<RigidBody>();
        if (collision.Collider.CompareTag(Nerf_Target.TargetTag))
        {
            if (body != null) body.IsKinematic = true;
            foreach (var collider in SceneObject.GetComponentsInChildren<Collider>()) collider.Enabled = false;
            Transform.SetParent(collision.Transform, true);
            return;
        }
        if (body != null) body.UseGravity = true;
        StartRoutine(ClearLater());
    }

    private System.Collections.IEnumerator ClearLater()
    {
        yield return Wait.Seconds(m_ClearDelay);
        SceneObject.SetActive(false);
    }
}
