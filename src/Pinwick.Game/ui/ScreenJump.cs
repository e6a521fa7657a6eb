using Pinwick.LevelLoop;
using Pinwick.Managers;

namespace Pinwick.UI;

/// <summary>
/// A preview aid for hosts: plays the first level's taps at once and ends the run as soon as it starts, won or lost,
/// so that the completed or the failed screen comes up without playing.
/// </summary>
public sealed class ScreenJump : Engine.Behaviour
{
    public const string Completed = "completed";
    public const string Failed = "failed";

    public static readonly IReadOnlyList<string> Screens = [Completed, Failed];

    public string m_Screen = Completed;

    private bool _ended;

    protected override void OnFrame()
    {
        var game = GameManager.Instance;
        if (_ended || game is null) return;
        switch (game.m_State)
        {
            case GameManager.State.WaitingTapToPlay:
                if (LevelLoopNames.Get(LevelLoopNames.WaitTapToPlay)?.m_Action is ActionWaitTapToPlay wait) wait.m_IsTapToPlayPassed = true;
                break;
            case GameManager.State.WaitingPlayerAct:
                game.m_IsPlayerAct = true;
                break;
            case GameManager.State.Playing:
                if (m_Screen == Failed) game.FailLevel();
                else game.CompleteLevel();
                _ended = true;
                break;
        }
    }
}
