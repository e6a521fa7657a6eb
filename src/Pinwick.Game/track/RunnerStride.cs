using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>Swings the runner's legs and arms and bobs its body in step with its follower's speed.</summary>
public sealed class RunnerStride : Behaviour
{
    public SplineFollower? m_Follower;
    public Transform? m_Body;
    public List<Transform> m_LeftLimbs = new();
    public List<Transform> m_RightLimbs = new();

    /// <summary>Strides per unit of path travelled.</summary>
    public float m_StridesPerUnit = 0.22f;
    public float m_SwingDegrees = 35f;
    public float m_Bob = 0.12f;

    private float _phase;

    protected override void OnFrame()
    {
        float speed = Alive(m_Follower) ? m_Follower!.Speed : 0f;
        _phase = speed > 0f ? _phase + speed * m_StridesPerUnit * MathF.Tau * GameTime.DeltaTime : 0f;
        float swing = MathF.Sin(_phase) * m_SwingDegrees;
        foreach (var limb in m_LeftLimbs) limb.LocalEulerAngles = new(swing, 0f, 0f);
        foreach (var limb in m_RightLimbs) limb.LocalEulerAngles = new(-swing, 0f, 0f);
        if (Alive(m_Body)) m_Body!.LocalPosition = new(0f, MathF.Abs(MathF.Sin(_phase)) * m_Bob, 0f);
    }
}
