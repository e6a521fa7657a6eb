/*
 * Checks that switching on the spin controls makes the banner show the chosen mini-game's icon and
 * its title in capitals. The finish gate and its wheel's last game must be set before SetActive,
 * because the banner is read straight afterwards without stepping a frame.
 */
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.UI;

namespace Pinwick.Tests.Screens;

public sealed class SpinResultBannerTests : IDisposable
{
    private readonly ScreensFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void TheSpinControlsAnnounceTheChosenGameByNameAndIcon()
    {
        _ui.Flow.PlayLevel();
        var game = GameManager.Instance!;
        var gate = LevelManager.Instance!.m_SpinGates.Single(g => g.m_isFinishGate);
        var chosen = game.m_MiniGameDatas.First(d => !d.IsDecoy);
        game.m_LastSpinGate = gate;
        gate.m_SpinWheel!.m_LastMiniGameData = chosen;
        game.m_SpinUI!.SetActive(true);
        var banner = game.m_SpinUI.GetComponent<SpinResultBanner>()!;
        Assert.True(banner.m_Card!.ActiveInHierarchy);
        Assert.Equal(chosen.m_Title.ToUpperInvariant() + "!", banner.m_TitleText!.Text);
        Assert.Equal(chosen.m_IconBtn, banner.m_Icon!.Sprite);
    }
}
