using Pinwick.Idle;
using Pinwick.LevelLoop;

namespace Pinwick.UI;

/// <summary>Tap to play, with the three upgrade buttons brought up to date whenever the screen shows.</summary>
public sealed class TapToPlayScreen : LoopScreen<TapToPlayScreen>
{
    public PropertyBtn? m_PropertyBtn_1;
    public PropertyBtn? m_PropertyBtn_2;
    public PropertyBtn? m_PropertyBtn_3;

    protected override string ShowOn => LevelLoopNames.WaitTapToPlay;

    public override void Show()
    {
        base.Show();
        foreach (var button in new[] { m_PropertyBtn_1, m_PropertyBtn_2, m_PropertyBtn_3 })
            if (button != null) button.UpdateState();
    }

    /// <summary>Opens the shop of runner looks.</summary>
    public void OnClickShopBtn() => LookShop.Instance?.OnClickOpen();

    /// <summary>A raise of the first upgrade needs nothing here: the buttons are brought up to date on every show.</summary>
    public void OnPropert1Upgrade(IdleProperty _property)
    {
    }

    /// <summary>Passes the tap-to-play wait; the waiting action ends in the next frame.</summary>
    public void OnClickPlayBtn()
    {
        if (LevelLoopNames.Get(LevelLoopNames.WaitTapToPlay)?.m_Action is ActionWaitTapToPlay wait) wait.m_IsTapToPlayPassed = true;
    }
}
