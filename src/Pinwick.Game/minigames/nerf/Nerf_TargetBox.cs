using System.Collections;
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>One lane: sends a target from its start end at the level's interval, alternating the targets' two looks.</summary>
public sealed class Nerf_TargetBox : Behaviour
{
    /// <summary>Which end the targets start from.</summary>
    public enum Direction
    {
        Right = 0,
        Left = 1,
    }

    public Direction m_Direction;
    public Transform? m_RightTargetSpawnPoint;
    public Transform? m_LeftTargetSpawnPoint;
    public SceneObject? m_RightTargetDestroyer;
    public SceneObject? m_LeftTargetDestroyer;
    public Transform? m_TargetsPlaceholder;
    public Prefab? m_RefTarget;
    public Transform? m_CurrentSpawnPoint;
    public MiniGame_Nerf? m_MiniGame_Nerf;

    /// <summary>The start end is chosen and its destroyer switched off; the one at the far end stays on.</summary>
    protected override void OnBeforeFirstFrame()
    {
        bool left = m_Direction == Direction.Left;
        m_CurrentSpawnPoint = left ? m_LeftTargetSpawnPoint : m_RightTargetSpawnPoint;
        (left ? m_LeftTargetDestroyer : m_RightTargetDestroyer)?.SetActive(false);
    }

    public IEnumerator IE_AutoSpawnTarget()
    {
        int count = 0;
        do
        {
            Spawn(count++);
            yield return Wait.Seconds(m_MiniGame_Nerf?.m_CurrentLevelProperty?.m_TargetSpawnDelay ?? 2f);
        }
        while (m_MiniGame_Nerf != null && m_MiniGame_Nerf.m_isActive);
    }

    private void Spawn(int count)
    {
        if (m_RefTarget is null || m_CurrentSpawnPoint == null || m_MiniGame_Nerf == null) return;
        var obj = m_RefTarget.Instantiate(m_TargetsPlaceholder);
        obj.Transform.Position = m_CurrentSpawnPoint.Position;
        var target = obj.GetComponent<Nerf_Target>()!;
        target.m_MiniGame_Nerf = m_MiniGame_Nerf;
        m_MiniGame_Nerf.m_Targets.Add(target);
        if (m_Direction == Direction.Right) obj.Transform.LocalRotation *= MathUtil.Euler(0f, 180f, 0f);
        target.ShowLook(count % 2);
    }
}
