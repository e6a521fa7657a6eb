using System.Globalization;
using Pinwick.Core.UI;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.Idle;
using Pinwick.Managers;

namespace Pinwick.UI;

/// <summary>
/// One upgrade's button: offers the next step for coins when the balance covers it, else for a rewarded
/// advertisement; shows the step's cost, what it adds and the upgrade's level, and "COMING SOON" at the top.
/// </summary>
public sealed class PropertyBtn : Behaviour
{
    public const string TopLevelText = "COMING SOON";

    public CoreButton? m_Btn;
    public TextLabel? m_LevelText;
    public TextLabel? m_CostText;
    public TextLabel? m_ValueText;
    public TextLabel? m_TitleText;
    public SceneObject? m_RewardedContainer;
    public SceneObject? m_CostContainer;
    /// <summary>The coin beside the cost; hidden at the top level, where nothing is for sale.</summary>
    public SceneObject? m_CostIcon;
    /// <summary>A grey cover over the cost face, shown at the top level behind "COMING SOON".</summary>
    public SceneObject? m_TopLevelShade;
    /// <summary>The coin price on the advertisement face, so a player short of coins still sees what it costs.</summary>
    public TextLabel? m_RewardedCostText;
    public Image? m_Icon;
    public int m_PropertyId;

    public void OnClick()
    {
        if (m_RewardedContainer != null && m_RewardedContainer.ActiveSelf)
            AdsManager.Instance?.ShowRewarded(() => IncrementValue(true), null, null);
        else
            IncrementValue(false);
    }

    public void IncrementValue(bool _isRewarded)
    {
        var upgrades = IncrementalManager.Instance!;
        string word;
        switch (m_PropertyId)
        {
            case 3:
                upgrades.IncrementProperty_3(_isRewarded);
                word = "suprise";
                break;
            case 2:
                upgrades.IncrementProperty_2(_isRewarded);
                word = "ticket";
                break;
            case 1:
                upgrades.IncrementProperty_1(_isRewarded);
                word = "mechanic";
                break;
            default:
                word = string.Empty;
                break;
        }
        LevelEvents.Send((_isRewarded ? "rw_" : string.Empty) + "upgrade_" + word);
        UpdateState();
    }

    public void UpdateState()
    {
        var (next, level) = NextStepAndLevel(IncrementalManager.Instance!);
        if (next is not null)
        {
            bool unaffordable = next.m_Cost > PlayerData.Instance!.m_Data.m_Currencies.m_Coin.m_Value;
            SetFaces(rewarded: unaffordable);
            SetTopLevelLook(false);
            SetText(m_CostText, Format(next.m_Cost));
            SetText(m_RewardedCostText, Format(next.m_Cost));
            SetText(m_ValueText, "+" + Format(next.m_Value));
        }
        else
        {
            SetFaces(rewarded: false);
            SetTopLevelLook(true);
            SetText(m_CostText, TopLevelText);
            if (m_Btn != null) m_Btn.Interactable = false;
            SetText(m_ValueText, string.Empty);
        }
        SetText(m_LevelText, "LEVEL " + level);
    }

    private (IdleProperty? Next, int Level) NextStepAndLevel(IncrementalManager upgrades) => m_PropertyId switch
    {
        3 => (upgrades.m_NextProperty_3, upgrades.m_Property_3_Level),
        2 => (upgrades.m_NextProperty_2, upgrades.m_Property_2_Level),
        _ => (upgrades.m_NextProperty_1, upgrades.m_Property_1_Level),
    };

    private void SetFaces(bool rewarded)
    {
        if (m_RewardedContainer != null) m_RewardedContainer.SetActive(rewarded);
        if (m_CostContainer != null) m_CostContainer.SetActive(!rewarded);
    }

    private void SetTopLevelLook(bool topLevel)
    {
        if (m_CostIcon != null) m_CostIcon.SetActive(!topLevel);
        if (m_TopLevelShade != null) m_TopLevelShade.SetActive(topLevel);
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);
}
