using Pinwick.Core.UI;

namespace Pinwick.UI;

/// <summary>The shop's screen: groups of tabs; showing it shows the group chosen last (the first until one is chosen).</summary>
public sealed class ShopScreen : Screen<ShopScreen>
{
    public List<ShopGroup> m_Groups = new();
    public ShopGroup? m_LastActiveGroup;

    public override void Show()
    {
        base.Show();
        ShopSwitch.ShowRemembered(m_Groups, m_LastActiveGroup);
    }

    public void ShowGroup(ShopGroup _group) => m_LastActiveGroup = ShopSwitch.Switch(m_LastActiveGroup, _group);

    public void HideGroup(ShopGroup _group) => _group.Hide();

    public ShopGroup? GetActiveGroup() => ShopSwitch.FirstActive(m_Groups);
}
