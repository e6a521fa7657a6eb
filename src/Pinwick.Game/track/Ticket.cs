using System.Collections;
using Pinwick.Controllers;
using Pinwick.Core.Utilities;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// One arcade ticket. In the runner's stack it glides after its follow point every physics step; dropped, it is
/// thrown off and turns into loot that can be picked up again.
/// </summary>
public sealed class Ticket : Behaviour
{
    public float m_FollowStiffness = 1f;
    public float m_ConvertLootDelay = 0.5f;
    /// <summary>A dropped ticket that falls this far below the track is gone for good and is removed.</summary>
    public float m_FallLimit = -20f;
    /// <summary>A dropped ticket this far behind the runner can never be picked up again and is removed.</summary>
    public float m_BehindLimit = 30f;
    public Transform? m_NextTicketFollowPos;
    public FeedbackPlayer? m_SetupFeedbacks;
    public FeedbackPlayer? m_ActiveFeedbacks;
    public FeedbackPlayer? m_DeactiveFeedbacks;
    public FeedbackPlayer? m_HoseEffectFeedbacks;
    public FeedbackPlayer? m_ConvertLootFeedbacks;
    public FeedbackPlayer? m_CollectFeedbacks;
    public bool m_isActive;
    public bool m_isLoot;
    public Transform? m_FollowPos;
    public RigidBody? m_Rigidbody;
    /// <summary>The solid slab a dropped ticket lands with; off while the ticket rides in the stack, where only its trigger counts.</summary>
    public Collider? m_LandingSlab;

    private static PlayerController? Runner => LevelManager.Instance?.m_PlayerController;

    /// <summary>The body is looked up on creation, so a ticket dropped in the frame it was made can still be thrown.</summary>
    protected override void OnCreated() => m_Rigidbody = GetComponent<RigidBody>();

    protected override void OnBeforeFirstFrame() => Setup();

    public void Setup()
    {
        m_Rigidbody = GetComponent<RigidBody>();
        m_SetupFeedbacks.Play();
    }

    public void Active()
    {
        m_isActive = true;
        SceneObject.Layer = TicketLayers.Stack;
        m_ActiveFeedbacks.Play();
    }

    public void Deactive()
    {
        m_isActive = false;
        SceneObject.Layer = TicketLayers.Loose;
        m_FollowPos = null;
        m_DeactiveFeedbacks.Play();
    }

    protected override void OnPhysicsStep()
    {
        if (!m_isActive && (Transform.Position.Y < m_FallLimit || IsLeftBehind()))
        {
            World.Destroy(SceneObject);
            return;
        }
        if (GameManager.Instance?.m_State != GameManager.State.Playing || !m_isActive || !Alive(m_FollowPos)) return;
        var p = Transform.Position;
        var f = m_FollowPos!.Position;
        float t = Math.Clamp(m_FollowStiffness * GameTime.DeltaTime, 0f, 1f);
        Transform.Position = p + (f - p) * t;
    }

    /// <summary>True once the runner has passed this ticket by more than <see cref="m_BehindLimit"/>.</summary>
    private bool IsLeftBehind()
    {
        if (LevelManager.Instance?.m_PlayerController is not { } runner || !Alive(runner)) return false;
        var ahead = Transform.Position - runner.Transform.Position;
        return System.Numerics.Vector3.Dot(ahead, runner.Transform.Forward) < -m_BehindLimit;
    }

    public IEnumerator IE_ConvertLoot()
    {
        if (Alive(m_Rigidbody)) m_Rigidbody!.IsKinematic = false;
        SetLanding(true);
        m_ConvertLootFeedbacks.Play();
        yield return Wait.Seconds(m_ConvertLootDelay);
        m_isLoot = true;
        var loots = LevelManager.Instance?.m_LootsPlaceholder;
        if (Alive(loots)) Transform.SetParent(loots!.Transform, true);
    }

    public void Collect()
    {
        m_isLoot = false;
        if (Alive(m_Rigidbody)) m_Rigidbody!.IsKinematic = true;
        SetLanding(false);
        var runner = Runner;
        if (Alive(runner)) Transform.SetParent(runner!.GetCurrentFollowPosTransform(), true);
        m_CollectFeedbacks.Play();
    }

    private void SetLanding(bool on)
    {
        if (Alive(m_LandingSlab)) m_LandingSlab!.Enabled = on;
    }

    public void IncreaseTicket() => Runner?.IncreaseTicket();

    public void DecreaseThis() => Runner?.DecreaseTicket(this);

    public void IsLastTicket() => Logger.Log("Ticket", $"{SceneObject.Name} is last: {Runner?.IsLastTicket(this) == true}");

    public void GetNextTickets()
    {
        var runner = Runner;
        if (!Alive(runner)) return;
        foreach (var t in runner!.GetNextTickets(this)) t.SceneObject.Name += "Next";
    }
}
