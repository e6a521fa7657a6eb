using Pinwick.Charts;
using Pinwick.Engine;
using Pinwick.Idle;
using Pinwick.LevelLoop;
using Pinwick.Managers;
using Pinwick.Services;

namespace Pinwick.Game;

/// <summary>
/// What a spin gate and the finish pie share: a wheel whose pie shows the decoy wedge and one wedge per unlocked
/// mini-game, a row of doors dealt at level setup and after upgrades 1 and 3.
/// </summary>
public abstract class WheelGate : Behaviour
{
    public const string DecoyTitle = "Mysterious";

    public SpinWheel? m_SpinWheel;
    public PieChart? m_PieChart;
    public Transform? m_MiniGamePlaceholder;
    public List<SpinDoorTemplate> m_SpinDoorTemplates = new();
    public Prefab? m_RefPieChartIcon;
    public float m_CurrentMysteriousPercent;
    public List<PieChartDataNode> m_ChartDatas = new();

    protected override void OnEnabled()
    {
        LevelLoopHooks.OnEnd(LevelLoopNames.LevelSetup, OnLevelSetup);
        if (IncrementalManager.Instance is not { } upgrades) return;
        upgrades.onProperty_1_Upgrade += onProperty_1_Upgrade;
        upgrades.onProperty_3_Upgrade += onProperty_3_Upgrade;
    }

    protected override void OnDisabled()
    {
        LevelLoopHooks.RemoveEnd(LevelLoopNames.LevelSetup, OnLevelSetup);
        if (IncrementalManager.Instance is not { } upgrades) return;
        upgrades.onProperty_1_Upgrade -= onProperty_1_Upgrade;
        upgrades.onProperty_3_Upgrade -= onProperty_3_Upgrade;
    }

    public void OnLevelSetup()
    {
        m_CurrentMysteriousPercent = IncrementalManager.Instance?.m_CurrentProperty_3?.m_Value ?? 0f;
        PopulateDatas();
        UpdateChartData();
    }

    public void onProperty_1_Upgrade(IdleProperty _data)
    {
        PopulateDatas();
        UpdateChartData();
    }

    public void onProperty_3_Upgrade(IdleProperty _data)
    {
        m_CurrentMysteriousPercent = _data.m_Value;
        UpdateChartData();
    }

    public void Setup()
    {
        PopulateDatas();
        UpdateChartData();
    }

    public float GetPieData_MysteriousPercent(float _Percent) => WedgeSum() / 100f * _Percent;

    public float GetPieData_DoorPercent(float _Percent) => WedgeSum() / 100f * _Percent;

    /// <summary>Deals the wedges and doors anew.</summary>
    public void PopulateDatas()
    {
        m_ChartDatas.Clear();
        foreach (var template in m_SpinDoorTemplates) template.SceneObject.SetActive(false);
        var icons = IconContainer;
        if (Alive(icons)) foreach (var child in icons!.Children.ToArray()) World.Destroy(child.SceneObject);
        var unlocked = UnlockedGames();
        var row = m_SpinDoorTemplates.Find(t => t.m_SpinDoorCount == DoorCount(unlocked.Count));
        if (row is null) return;
        row.SceneObject.SetActive(true);
        var all = GameManager.Instance?.m_MiniGameDatas;
        if (all is { Count: > 0 }) AddWedge(all[0], GetPieData_MysteriousPercent(m_CurrentMysteriousPercent));
        foreach (var game in unlocked) AddWedge(game, 1f);
        DealDoors(row, unlocked);
    }

    /// <summary>Hands the pie chart a fresh copy of the wedges, the decoy resized to its share.</summary>
    public void UpdateChartData()
    {
        var copy = new List<PieChartDataNode>(m_ChartDatas.Count);
        for (int i = 0; i < m_ChartDatas.Count; i++)
        {
            var node = m_ChartDatas[i];
            float value = i == 0 ? GetPieData_MysteriousPercent(m_CurrentMysteriousPercent) : node.Value;
            copy.Add(new PieChartDataNode { Text = node.Text, Color = node.Color, Icon = node.Icon, Value = value });
        }
        if (Alive(m_PieChart)) m_PieChart!.SetData(copy);
    }

    /// <summary>Grows a wedge by 2.5 % of the mini-game wedges' sum and reports the door taken.</summary>
    protected void GrowWedge(PieChartDataNode node)
    {
        node.Value += GetPieData_DoorPercent(2.5f);
        GameServices.Publisher.CustomEvent("select_door_" + node.Text, GameManager.m_CurrentLevelIndex + 1);
        UpdateChartData();
    }

    /// <summary>The unlocked mini-games without the decoy, in unlock order.</summary>
    protected static List<MiniGameData> UnlockedGames() =>
        GameManager.Instance?.m_UnlockedMiniGames.Where(g => Alive(g) && g.m_Id != MiniGameData.DecoyId).ToList() ?? new List<MiniGameData>();

    protected abstract int DoorCount(int unlocked);

    protected abstract void DealDoors(SpinDoorTemplate row, List<MiniGameData> unlocked);

    /// <summary>Puts the wedge's icon text on an icon object.</summary>
    protected abstract void DressIcon(SceneObject icon, MiniGameData game);

    protected static void DressDoor(SpinDoor door, MiniGameData game)
    {
        if (Alive(door.m_Image)) ShowIcon(door.m_Image!, game);
        if (Alive(door.m_GlowFx)) door.m_GlowFx!.Color = game.m_ChartColor;
        if (Alive(door.m_Panel)) door.m_Panel!.Color = game.m_ChartColor.WithAlpha(0.55f);
    }

    /// <summary>The game's wheel icon on an image label; its title stays as the label's text, drawn when there is no icon.</summary>
    protected static void ShowIcon(WorldLabel image, MiniGameData game)
    {
        image.Text = game.m_Title;
        image.Icon = string.IsNullOrEmpty(game.m_IconSpinWheel) ? null : game.m_IconSpinWheel;
    }

    private Transform? IconContainer => Alive(m_SpinWheel) ? m_SpinWheel!.m_PieChartDataIconsPlaceholder : null;

    private float WedgeSum()
    {
        float sum = 0f;
        for (int i = 1; i < m_ChartDatas.Count; i++) sum += m_ChartDatas[i].Value;
        return sum;
    }

    private void AddWedge(MiniGameData game, float value)
    {
        SceneObject? icon = null;
        var container = IconContainer;
        if (m_RefPieChartIcon is not null && Alive(container))
        {
            icon = m_RefPieChartIcon.Instantiate(container);
            DressIcon(icon, game);
        }
        m_ChartDatas.Add(new PieChartDataNode { Value = value, Text = game.m_Title, Color = game.m_ChartColor, Icon = icon });
    }
}
