using Pinwick.Engine;
using Pinwick.LevelLoop;

namespace Pinwick.UI;

/// <summary>
/// The one top bar stays up from screen to screen; under the splash of each new level it shows the new level's
/// number and the balance as it is, so the counter only ever counts when the balance changes in view.
/// An open settings drop-down is closed as the splash comes.
/// </summary>
public sealed class TopBarRefresh : Behaviour
{
    public LevelBar? m_LevelBar;
    public CurrencyBar? m_Coins;
    public SettingsBar? m_Settings;

    protected override void OnEnabled()
    {
        if (LevelLoopNames.Get(LevelLoopNames.LevelSetup) is { } setup) setup.onEnd += Refresh;
        if (LevelLoopNames.Get(LevelLoopNames.LevelClear) is { } clear) clear.onStart += CloseSettings;
    }

    protected override void OnDisabled()
    {
        if (LevelLoopNames.Get(LevelLoopNames.LevelSetup) is { } setup) setup.onEnd -= Refresh;
        if (LevelLoopNames.Get(LevelLoopNames.LevelClear) is { } clear) clear.onStart -= CloseSettings;
    }

    /// <summary>The splash covers the gear, so an open drop-down (which holds the clock) closes as it comes.</summary>
    public void CloseSettings()
    {
        if (m_Settings != null && m_Settings.IsOpen) m_Settings.OnClickBtn();
    }

    public void Refresh()
    {
        if (m_LevelBar != null) m_LevelBar.Refresh();
        if (m_Coins != null) m_Coins.UpdateCurrency(false);
    }
}
