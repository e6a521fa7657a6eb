using Pinwick.Engine;
using Pinwick.LevelLoop;

namespace Pinwick.UI;

/// <summary>
/// The one top bar stays up from screen to screen; under the splash of each new level it shows the new level's
/// number and the balance as it is, so the counter only ever counts when the balance changes in view.
/// </summary>
public sealed class TopBarRefresh : Behaviour
{
    public LevelBar? m_LevelBar;
    public CurrencyBar? m_Coins;

    protected override void OnEnabled()
    {
        if (LevelLoopNames.Get(LevelLoopNames.LevelSetup) is { } setup) setup.onEnd += Refresh;
    }

    protected override void OnDisabled()
    {
        if (LevelLoopNames.Get(LevelLoopNames.LevelSetup) is { } setup) setup.onEnd -= Refresh;
    }

    public void Refresh()
    {
        if (m_LevelBar != null) m_LevelBar.Refresh();
        if (m_Coins != null) m_Coins.UpdateCurrency(false);
    }
}
