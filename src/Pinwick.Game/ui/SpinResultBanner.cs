using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.Managers;

namespace Pinwick.UI;

/// <summary>
/// Announces what the wheel chose, with the game's name and icon, while the spin controls are up: the player sees
/// which match comes before pressing PLAY!.
/// </summary>
public sealed class SpinResultBanner : Behaviour
{
    public SceneObject? m_Card;
    public TextLabel? m_TitleText;
    public Image? m_Icon;

    /// <summary>The spin controls are switched on when a spin has ended, its result already chosen.</summary>
    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        var result = GameManager.Instance?.m_LastSpinGate?.m_SpinWheel?.m_LastMiniGameData;
        if (m_Card != null) m_Card.SetActive(result != null);
        if (result == null) return;
        if (m_TitleText != null) m_TitleText.Text = result.m_Title.ToUpperInvariant() + "!";
        if (m_Icon != null)
        {
            m_Icon.Sprite = result.m_IconBtn;
            m_Icon.Color = result.m_ChartColor;
        }
    }
}
