/*
 * Builds the two finishes a track can end in, a tower of boxes and a wheel with doors, and checks
 * what their setup leaves behind. Tests first create a TrackFixture, because the singletons and
 * the runner they read are reached through it. Tower tests then go through one helper that stores
 * the best box index and runs the setup, while the pie test unlocks games before it calls
 * OnLevelSetup, since the doors are dealt from the unlocked list.
 */
using System.Numerics;
using Pinwick.Content;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Idle;
using Pinwick.Managers;

namespace Pinwick.Tests.Track;

public class FinishTests
{
    /// <summary>
    /// Needs a live TrackFixture. The best index is stored before SetupPlatform runs, because the
    /// setup is what marks the high score box.
    /// </summary>
    private static FinishController Tower(int best)
    {
        PlayerData.Instance!.m_Data.m_CurrentHighFinishBoxIndex = best;
        var tower = TrackFixture.Make(new Vector3(0f, 0f, 400f), FinishPrefabs.Tower);
        tower.m_Count = 100;
        tower.SetupPlatform();
        return tower;
    }

    [Fact]
    public void AHundredBoxesWithTwoFailBoxesAndAWall275High()
    {
        using var track = new TrackFixture();
        var tower = Tower(0);
        Assert.Equal(100, tower.m_Boxes.Count);
        // Indices 0 and 1 are the fail area. From there a box's value is its index plus one, so
        // index 2 reads "3Ft.".
        Assert.All(tower.m_Boxes.Take(2), b => Assert.Equal((true, -1f, "FAIL"), (b.m_isFailArea, b.m_Value, b.m_Text!.Text)));
        Assert.Equal((3f, "3Ft."), (tower.m_Boxes[2].m_Value, tower.m_Boxes[2].m_Text!.Text));
        Assert.Null(tower.m_Boxes[99].m_NextFinishBox);
        Assert.Same(tower.m_Boxes[3], tower.m_Boxes[2].m_NextFinishBox);
        Assert.Equal(275f, tower.m_Wall!.LocalScale.Y, 3);
        // Three materials repeat in turn: boxes 0 and 3 share one, as do 1 and 4.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => tower.m_CubeMaterials[i % 3]), tower.m_Boxes.Take(6).Select(b => b.m_MeshRenderer!.Color));
        Assert.Null(tower.GetHighScoreBox());
    }

    [Theory]
    [InlineData(1, -1)]
    [InlineData(2, 2)]
    [InlineData(40, 40)]
    public void TheBestBoxIsMarkedOnlyAboveTheFailArea(int best, int marked)
    {
        using var track = new TrackFixture();
        var tower = Tower(best);
        // -1 stands for "no marked box". A best of 1 still lies in the fail area, so 2 is the
        // lowest index that gets a mark.
        Assert.Equal(marked, tower.GetHighScoreBox()?.m_ListIndex ?? -1);
        Assert.Equal(marked >= 0 ? 1 : 0, tower.m_Boxes.Count(b => b.m_HighScore));
        Assert.Equal(marked >= 0, tower.m_HightScoreBoxAvailable);
        if (marked >= 0) Assert.Equal("High Score!", tower.GetHighScoreBox()!.m_Text!.Text);
    }

    [Fact]
    public void PlacingTicketsFillsTheBoxesInTurnAndStopsWhenAllAreUsed()
    {
        using var track = new TrackFixture();
        var tower = Tower(5);
        tower.m_Count = 3;
        // The second setup replaces the hundred boxes with three, one fewer than the tickets given
        // below.
        tower.SetupPlatform();
        track.Give(4);
        var tickets = track.Runner.m_Tickets.ToList();
        foreach (var t in tickets) tower.PlacementTicket(t);
        // The index has moved one past the last box (2), so the fourth ticket finds no place and
        // stays active.
        Assert.Equal(3, tower.m_LastPlacementFinishBoxIndex);
        Assert.Equal(tower.m_Boxes[2].m_TicketBase!.Position, tickets[2].Transform.Position);
        Assert.False(tickets[0].m_isActive);
        Assert.True(tickets[3].m_isActive);
    }

    [Fact]
    public void TheFinishPieShowsADoorPerUnlockedGameAndRedealsOnUpgrades()
    {
        using var track = new TrackFixture();
        var game = GameManager.Instance!;
        foreach (var data in game.m_MiniGameDatas.Skip(3).Take(2)) game.UnlockGame(data);
        var pie = TrackFixture.Make(new Vector3(0f, 0f, 400f), FinishPrefabs.Pie);
        pie.OnLevelSetup();
        var row = pie.m_SpinDoorTemplates.Single(t => t.SceneObject.ActiveSelf);
        Assert.Equal(4, row.m_SpinDoorCount);
        var unlocked = game.m_UnlockedMiniGames.Where(g => !g.IsDecoy).ToList();
        var doors = row.SceneObject.GetComponentsInChildren<SpinDoor>();
        Assert.Equal(unlocked.Select(g => g.m_Title), doors.Select(d => d.m_Image!.Text));
        Assert.All(doors, d => Assert.Null(d.m_SpinGate));
        // Four unlocked games plus the decoy, which gets a wedge but no door.
        Assert.Equal(5, pie.m_ChartDatas.Count);

        pie.IncreaseChartDataValue(1);
        Assert.Equal(1.1f, pie.m_ChartDatas[1].Value, 4);
        pie.onProperty_3_Upgrade(new IdleProperty { m_Value = 50f });
        Assert.Equal(1.1f, pie.m_ChartDatas[1].Value, 4);
        // The other four wedges add up to 1.1 + 1 + 1 + 1 = 4.1, and entry 0 gets 50 percent of
        // that, 2.05.
        Assert.Equal(4.1f * 0.5f, pie.m_PieChart!.m_Data[0].Value, 4);
        pie.onProperty_1_Upgrade(new IdleProperty { m_Value = 2f });
        // This upgrade deals the wedges anew, so the 0.1 added above is gone, whereas the property
        // 3 upgrade kept it.
        Assert.Equal(1f, pie.m_ChartDatas[1].Value);
        Assert.Equal(5, pie.m_PieChart.m_Data.Count);
    }
}
