using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>
/// A finish display built like a spin gate: a wheel of the unlocked mini-games and a door per game, dealt at level
/// setup and after upgrades. It takes no part in the run: its doors carry neither a game nor a gate.
/// </summary>
public sealed class FinishController2 : WheelGate
{
    public void IncreaseChartDataValue(int _DataIndex)
    {
        if (_DataIndex >= 0 && _DataIndex < m_ChartDatas.Count) GrowWedge(m_ChartDatas[_DataIndex]);
    }

    protected override int DoorCount(int unlocked) => unlocked;

    protected override void DealDoors(SpinDoorTemplate row, List<MiniGameData> unlocked)
    {
        for (int k = 0; k < row.Transform.ChildCount && k < unlocked.Count; k++)
            if (row.Transform.GetChild(k).GetComponent<SpinDoor>() is { } door) DressDoor(door, unlocked[k]);
    }

    protected override void DressIcon(SceneObject icon, MiniGameData game)
    {
        if (icon.Transform.ChildCount > 0 && icon.Transform.GetChild(0).GetComponent<WorldLabel>() is { } image) ShowIcon(image, game);
    }
}
