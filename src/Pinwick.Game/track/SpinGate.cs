using Pinwick.Engine;
using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>
/// A row of two or three doors across the path with a wheel of fortune. Every ticket a door takes grows that
/// door's mini-game wedge on every gate's wheel; a finish gate stops the runner for the spin.
/// </summary>
public sealed class SpinGate : WheelGate
{
    public bool m_isFinishGate;
    public VirtualCamera? m_VCam;
    public FeedbackPlayer? m_HideSpinWheelFeedbacks;

    /// <summary>Grows the wedge titled like <paramref name="_Data"/>; a game without a wedge here changes nothing.</summary>
    public void IncreaseChartDataValue(MiniGameData _Data)
    {
        var node = m_ChartDatas.Find(n => n.Text == _Data.m_Title);
        if (node is not null) GrowWedge(node);
    }

    protected override int DoorCount(int unlocked) => unlocked > 2 ? 3 : 2;

    protected override void DealDoors(SpinDoorTemplate row, List<MiniGameData> unlocked)
    {
        var drawn = new List<int>();
        for (int k = 0; k < row.Transform.ChildCount; k++)
        {
            var door = row.Transform.GetChild(k).GetComponent<SpinDoor>();
            var game = k == 0 ? GameManager.Instance?.m_LasUnlockedMiniGame : DrawGame(unlocked, drawn);
            if (door is null || !Alive(game)) continue;
            door.m_MiniGameData = game;
            door.m_SpinGate = this;
            DressDoor(door, game!);
        }
    }

    protected override void DressIcon(SceneObject icon, MiniGameData game)
    {
        var dataIcon = icon.GetComponent<PieChartDataIcon>();
        if (dataIcon is not null && Alive(dataIcon.m_Image)) ShowIcon(dataIcon.m_Image!, game);
    }

    /// <summary>A game from all but the last unlocked one, not drawn before for this gate; none when all are taken.</summary>
    private static MiniGameData? DrawGame(List<MiniGameData> unlocked, List<int> drawn)
    {
        int upper = unlocked.Count - 1;
        if (unlocked.Count == 0 || Enumerable.Range(0, Math.Max(upper, 1)).All(drawn.Contains)) return null;
        int index;
        do index = GameRandom.Range(0, upper);
        while (drawn.Contains(index));
        drawn.Add(index);
        return unlocked[index];
    }
}
