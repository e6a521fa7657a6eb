/*
 * Draws one shop look from the state LookShop holds and hands clicks back to it. Refresh runs when
 * the card is enabled and each time onLooksChanged is raised, so a click needs no redraw of its
 * own.
 */
using Pinwick.Core.UI;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.UI;

/// <summary>One look in the shop: what it costs (coins, or an advertisement), or that it is owned or worn.</summary>
public sealed class LookCard : Behaviour
{
    public const string WornText = "WEARING";
    public const string OwnedText = "WEAR";
    public const string FreeText = "FREE";

    public RunnerLook? m_Look;
    public CoreButton? m_Button;
    public TextLabel? m_PriceText;
    public SceneObject? m_CoinIcon;
    public SceneObject? m_AdIcon;
    public Image? m_Face;
    public Color m_BuyColor = Color.White;
    public Color m_OwnedColor = Color.White;
    public Color m_WornColor = Color.White;

    protected override void OnEnabled()
    {
        if (LookShop.Instance is { } shop) shop.onLooksChanged += Refresh;
        Refresh();
    }

    protected override void OnDisabled()
    {
        if (LookShop.Instance is { } shop) shop.onLooksChanged -= Refresh;
    }

    public void OnClick()
    {
        if (m_Look != null) LookShop.Instance?.OnClickLook(m_Look);
    }

    public void Refresh()
    {
        if (m_Look == null) return;
        bool owned = LookShop.IsOwned(m_Look), worn = owned && LookShop.IsChosen(m_Look);
        // The order of the tests decides the text: worn, then owned, then advertisement, then
        // price. An unowned look costing 250 coins shows "250".
        if (m_PriceText != null) m_PriceText.Text = worn ? WornText : owned ? OwnedText : m_Look.ForAnAd ? FreeText : m_Look.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_CoinIcon != null) m_CoinIcon.SetActive(!owned && !m_Look.ForAnAd);
        if (m_AdIcon != null) m_AdIcon.SetActive(!owned && m_Look.ForAnAd);
        if (m_Face != null) m_Face.Color = worn ? m_WornColor : owned ? m_OwnedColor : m_BuyColor;
        // An owned look stays clickable whatever the balance, since a click then chooses it or
        // takes off a worn hat or trail.
        if (m_Button != null) m_Button.Interactable = owned || LookShop.CanAfford(m_Look);
    }
}
