using System.Collections;
using System.Globalization;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>The rival: swings its hammer blindly at a random hole at a fixed rhythm while the level is played; shows its name and score.</summary>
public sealed class Whacamole_RivalController : Behaviour
{
    public int m_Score;
    public string[] m_RandomNames = [];
    public MiniGame_Whacamole? m_MiniGame_Whacamole;
    public Transform? m_HitObjectFollow;
    public WorldLabel? m_InfoText;
    public WorldLabel? m_ScoreText;
    public WorldLabel? m_MaxScoreText;
    public FeedbackPlayer? m_HitFeedback;
    public float m_RandomHitWaitTime;

    private int _shownScore = -1;

    protected override void OnBeforeFirstFrame() => Setup();

    public void Setup() => RivalName.Pick(m_RandomNames, m_InfoText);

    /// <summary>One swing per <see cref="m_RandomHitWaitTime"/> at a random hole, until the level is no longer played.</summary>
    public IEnumerator RandomHit()
    {
        while (GameManager.Instance is { m_State: GameManager.State.Playing } && m_MiniGame_Whacamole != null && m_MiniGame_Whacamole.m_HitObjects.Count > 0)
        {
            var mole = m_MiniGame_Whacamole.MoleAt(GameRandom.Range(0, m_MiniGame_Whacamole.m_HitObjects.Count));
            if (m_HitObjectFollow != null && mole?.m_RivalHitPoint is { } point) m_HitObjectFollow.Position = point.Transform.Position;
            if (m_HitFeedback != null)
            {
                m_HitFeedback.Initialise();
                m_HitFeedback.PlayFeedbacks();
            }
            yield return Wait.Seconds(m_RandomHitWaitTime);
        }
    }

    protected override void OnFrame()
    {
        if (m_ScoreText == null || _shownScore == m_Score) return;
        m_ScoreText.Text = m_Score.ToString(CultureInfo.InvariantCulture);
        _shownScore = m_Score;
    }
}
