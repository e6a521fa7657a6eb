using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// One target: slides along its own x axis at the level's speed while the match runs, counts only the first dart
/// that strikes it, and leaves play when it reaches the destroyer at the far end of its lane.
/// </summary>
public sealed class Nerf_Target : Behaviour
{
    public const string TargetTag = "Nerf_Target";
    public const string DestroyerTag = "Nerf_TargetDestroyer";

    public float m_RaycastRadius = 1f;
    public Transform? m_Center;
    public List<SceneObject> m_Meshes = new();
    public FeedbackPlayer? m_SetupFeedbacks;
    public FeedbackPlayer? m_ImpactFeedbacks;
    public FeedbackPlayer? m_DestroyFeedbacks;
    public bool m_isImpact;
    public MiniGame_Nerf? m_MiniGame_Nerf;

    private readonly List<Collider> _near = new();

    protected override void OnBeforeFirstFrame() => Setup();

    public void Setup() => m_SetupFeedbacks.Play();

    /// <summary>Shows look <paramref name="index"/> and hides the others.</summary>
    public void ShowLook(int index)
    {
        for (int i = 0; i < m_Meshes.Count; i++) m_Meshes[i].SetActive(i == index);
    }

    /// <summary>The target has been struck: it counts no more.</summary>
    public void Impact()
    {
        m_isImpact = true;
        m_ImpactFeedbacks.Play();
    }

    /// <summary>Takes the target out of play once: out of the match's list, with its leaving effect.</summary>
    public void Destroy()
    {
        if (m_MiniGame_Nerf == null || !m_MiniGame_Nerf.m_Targets.Remove(this)) return;
        m_DestroyFeedbacks.Play();
    }

    protected override void OnPhysicsStep()
    {
        var match = m_MiniGame_Nerf;
        if (match == null || !match.m_isActive || GameManager.Instance is not { m_State: GameManager.State.Playing }) return;
        float speed = match.m_CurrentLevelProperty?.m_TargetMoveSpeed ?? 1.5f;
        Transform.Position += Transform.Right * (speed * GameTime.FixedDeltaTime);
        if (AtLaneEnd()) Destroy();
    }

    /// <summary>True when a destroyer lies within <see cref="m_RaycastRadius"/> of the target's centre.</summary>
    private bool AtLaneEnd()
    {
        if (m_Center == null) return false;
        _near.Clear();
        Physics.OverlapSphere(m_Center.Position, m_RaycastRadius, _near, includeTriggers: true);
        foreach (var collider in _near)
            if (collider.CompareTag(DestroyerTag)) return true;
        return false;
    }
}
