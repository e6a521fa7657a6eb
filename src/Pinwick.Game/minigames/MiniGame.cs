using System.Collections;
using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>Base of the eight mini-games: the authored fields they share and the match flag.</summary>
public abstract class MiniGame : Behaviour
{
    /// <summary>The eight games, stored and compared as the integers 0 to 7.</summary>
    public enum MiniGameName
    {
        Airhockey = 0,
        Basketball = 1,
        Pong = 2,
        Skeeball = 3,
        HorseRace = 4,
        Whacamole = 5,
        Golf = 6,
        Nerf = 7,
    }

    public MiniGameName m_MiniGameName;
    public string m_MiniGameTitle = string.Empty;
    public int m_RequiredTicketCount;
    public TicketMatic? m_TicketMatic;
    public VirtualCamera? m_VCam;
    public MiniGame? m_NeighborMinigame;
    public bool m_RightGate;
    public bool m_LeftGate;
    public WorldLabel? m_LevelTitleText;
    public FeedbackPlayer? m_SetupFeedbacks;
    public FeedbackPlayer? m_ActiveFeedbacks;
    public FeedbackPlayer? m_DeactiveFeedbacks;
    public FeedbackPlayer? m_WinFeedbacks;
    public FeedbackPlayer? m_LoseFeedbacks;
    public bool m_isActive;

    /// <summary>The gesture the match-start tutorial acts out, and its hint (none: the gesture's own).</summary>
    public Pinwick.UI.SwipeTutorial.Gesture m_TutorialGesture = Pinwick.UI.SwipeTutorial.Gesture.SwipeUp;
    public string? m_TutorialHint;

    /// <summary>The play gate: player input acts only while the level is being played and the match runs.</summary>
    /// <summary>Starts the match: the track calls it when a ticket machine or the spin wheel hands over.</summary>
    public abstract IEnumerator IE_Active();

    public bool m_IsPlayGateOpen => m_isActive && GameManager.Instance is { m_State: GameManager.State.Playing };

    /// <summary>
    /// The ladder entry for a saved level: levels past the end use the last entry, levels below 0 the first;
    /// absent when the ladder is absent or empty.
    /// </summary>
    public static T? LevelEntry<T>(List<T>? ladder, int level) where T : class =>
        ladder is null || ladder.Count == 0 ? null : ladder[Math.Clamp(level, 0, ladder.Count - 1)];
}
