using System.Collections;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Content;

/// <summary>
/// A stand-in table for a mini-game whose match is not built yet: it prepares its ticket machine like every
/// mini-game, and once started it shows itself for a moment and then completes the level (if it is still being played).
/// </summary>
public sealed class PlaceholderTable : MiniGame
{
    /// <summary>Seconds the stand-in match lasts.</summary>
    public float m_MatchDuration = 1.5f;

    protected override void OnBeforeFirstFrame() => Setup();

    public void Setup()
    {
        if (Alive(m_TicketMatic)) m_TicketMatic!.Setup(m_MiniGameTitle, m_RequiredTicketCount);
        m_SetupFeedbacks.Play();
    }

    public override IEnumerator IE_Active()
    {
        LevelManager.Instance?.SelectCamera(m_VCam, 1f, 0f);
        m_ActiveFeedbacks.Play();
        GameStats.RecordMatch(m_MiniGameName.ToString());
        yield return Wait.Seconds(0.3f);
        m_isActive = true;
        yield return Wait.Seconds(m_MatchDuration);
        m_isActive = false;
        m_DeactiveFeedbacks.Play();
        if (GameManager.Instance is not { m_State: GameManager.State.Playing } game) yield break;
        game.CompleteLevel();
        GameStats.RecordMatchResult(m_MiniGameName.ToString(), won: true);
        m_WinFeedbacks.Play();
    }
}
