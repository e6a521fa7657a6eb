using System.Collections;
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// The rival's racket: its target glides to a random point of the rival's half, pauses, and glides on; the racket
/// chases it and hits the disk where their paths cross. It does not aim.
/// </summary>
public sealed class Airhockey_RivalController : Airhockey_RacketController
{
    public string[] m_RandomNames = [];
    public WorldLabel? m_InfoText;
    public float m_CurretMovementDelay;
    public float m_CurretMovementDuration;
    public FeedbackPlayer? m_RandomMovementFeedbacks;
    public PositionFeedback? m_RandomMovementFeedbackPosition;

    public Airhockey_RivalController() => m_MoveBoundariesZ = new Vector2(1.5f, 8.5f);

    public float m_StartDelay
    {
        get => RemoteVariables.Instance!.m_Data.m_AirhockeyRival_StartDelay;
        set => RemoteVariables.Instance!.m_Data.m_AirhockeyRival_StartDelay = value;
    }

    public override float m_FollowStiffnes
    {
        get => RemoteVariables.Instance!.m_Data.m_AirhockeyRival_FollowStiffnes;
        set => RemoteVariables.Instance!.m_Data.m_AirhockeyRival_FollowStiffnes = value;
    }

    public override void Setup()
    {
        base.Setup();
        m_RandomMovementFeedbacks = m_Target?.SceneObject.GetComponent<FeedbackPlayer>();
        m_RandomMovementFeedbackPosition = m_Target?.SceneObject.GetComponent<PositionFeedback>();
        RivalName.Pick(m_RandomNames, m_InfoText);
    }

    /// <summary>After the start delay: a move, a pause, and again, until the match has ended at the end of a pause.</summary>
    public IEnumerator IE_RandomMovement()
    {
        yield return Wait.Seconds(m_StartDelay);
        do
        {
            RandomMovement();
            yield return Wait.Seconds(m_CurretMovementDelay);
        }
        while (m_MiniGame_Airhockey != null && m_MiniGame_Airhockey.m_isActive);
    }

    /// <summary>Glides the target from where it is to a random point of the rival's half (local y kept).</summary>
    public void RandomMovement()
    {
        if (m_Target == null || m_RandomMovementFeedbackPosition == null) return;
        var from = m_Target.LocalPosition;
        float x = GameRandom.Range(m_MoveBoundariesX.X, m_MoveBoundariesX.Y);
        float z = GameRandom.Range(m_MoveBoundariesZ.X, m_MoveBoundariesZ.Y);
        m_RandomMovementFeedbackPosition.AnimatePositionDuration = m_CurretMovementDuration;
        m_RandomMovementFeedbackPosition.InitialPosition = from;
        m_RandomMovementFeedbackPosition.DestinationPosition = new Vector3(x, from.Y, z);
        m_RandomMovementFeedbacks.Play();
    }
}
