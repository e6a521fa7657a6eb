namespace Pinwick.UI;

/// <summary>A group of shop tabs: showing it shows the tab chosen last (the first tab until one is chosen).</summary>
public sealed class ShopGroup : ShopTab
{
    public List<ShopTab> m_Tabs = new();
    public ShopTab? m_LastActiveTab;

    public override void Show()
    {
        base.Show();
        ShopSwitch.ShowRemembered(m_Tabs, m_LastActiveTab);
    }

    public void ShowTab(ShopTab _tab) => m_LastActiveTab = ShopSwitch.Switch(m_LastActiveTab, _tab);

    public void HideTab(ShopTab _tab) => _tab.Hide();

    public ShopTab? GetActiveTab() => ShopSwitch.FirstActive(m_Tabs);
}
