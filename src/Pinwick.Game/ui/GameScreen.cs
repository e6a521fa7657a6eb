using Pinwick.Core.Utilities;
using Pinwick.Data;
using Pinwick.LevelLoop;
using Pinwick.Managers;

namespace Pinwick.UI;

/// <summary>The screen of the run; it also carries the handlers of the spin wheel's re-roll and apply buttons.</summary>
public sealed class GameScreen : LoopScreen<GameScreen>
{
    public const float ReRollDelay = 0.2f;

    protected override string ShowOn => LevelLoopNames.Play;

    /// <summary>Test button: ten more coins for this level.</summary>
    public void OnClickIncreaseCoin() => PlayerData.Instance!.IncreaseInGameCoin(10);

    /// <summary>Test button: ten coins fewer for this level.</summary>
    public void OnClickDecreaseCoin() => PlayerData.Instance!.DecreaseInGameCoin(10);

    /// <summary>Spins the wheel again after a completed rewarded advertisement; the request is reported either way.</summary>
    public void OnClickReRoll()
    {
        AdsManager.Instance?.ShowRewarded(() => Utilities.DelayedCall(ReRollDelay, () => GameManager.Instance?.Spin_ReRoll()), null, null);
        LevelEvents.Send("rw_spin_again");
    }

    /// <summary>Accepts the spin result.</summary>
    public void OnClickApplyMechanic()
    {
        LevelEvents.Send("play_mechanic");
        GameManager.Instance?.Spin_Approve();
    }
}
