using System.Collections;
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// The rival's gun: fires at the rhythm of its shoot delay, at the centre of a target in play with the level's
/// chance, otherwise at one of its miss points (also when no target is in play).
/// </summary>
public sealed class Nerf_RivalController : Nerf_Shooter
{
    public float m_Chance;
    public string[] m_RandomNames = [];
    public WorldLabel? m_InfoText;
    public WorldLabel? m_ScoreBoardText;
    public List<Transform> m_FailShootPoints = new();

    /// <summary>Marks the point of the rival's latest shot (kept on screen by its crosshair marker).</summary>
    public Transform? m_AimMarker;

    public Nerf_RivalController() => m_BulletSpeed = 10000f;

    protected override bool IsPlayerSide => false;

    protected override void OnBeforeFirstFrame() => Setup();

    /// <summary>The rival's name on its label and on the scoreboard.</summary>
    public void Setup()
    {
        string name = RivalName.Pick(m_RandomNames, m_InfoText);
        if (m_ScoreBoardText != null) m_ScoreBoardText.Text = name;
    }

    /// <summary>A shot at once, then one every shoot delay until the match has ended at the end of a wait.</summary>
    public IEnumerator IE_RandomMovement()
    {
        do
        {
            if (AimPoint() is { } aim)
            {
                Transform.LookAt(aim);
                if (m_AimMarker != null) m_AimMarker.Position = aim;
                Shoot();
            }
            yield return Wait.Seconds(m_ShootDelay);
        }
        while (m_MiniGame_Nerf != null && m_MiniGame_Nerf.m_isActive);
    }

    /// <summary>
    /// With the chance, the centre of a target drawn from those in play; otherwise, and when none is in play, a miss
    /// point drawn from the authored ones (none without miss points).
    /// </summary>
    public Vector3? AimPoint()
    {
        var targets = m_MiniGame_Nerf?.m_Targets;
        bool atTarget = GameRandom.Range(0f, 1f) < m_Chance;
        if (atTarget && targets is { Count: > 0 })
        {
            var target = targets[GameRandom.Range(0, targets.Count)];
            return (target.m_Center ?? target.Transform).Position;
        }
        if (m_FailShootPoints.Count == 0) return null;
        return m_FailShootPoints[GameRandom.Range(0, m_FailShootPoints.Count)].Position;
    }
}
