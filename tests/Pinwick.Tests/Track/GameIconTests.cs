/*
 * Follows each game's wheel icon from the game data to the places that show it. The tests unlock
 * the whole game list first and only then populate a gate or set up the pie, because doors and
 * wedges are dealt from what is unlocked at that moment. Both kinds of wheel share one wedge
 * check, which looks games up by title.
 */
using System.Numerics;
using Pinwick.Content;
using Pinwick.Desktop;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Tests.Track;

/// <summary>Doors, wheel wedges and the finish pie show each game's wheel icon, and the desktop paints every one.</summary>
public class GameIconTests
{
    private static void UnlockAll()
    {
        var game = GameManager.Instance!;
        // The list is fixed before the first unlock, so the filter does not read the unlocked
        // games while the loop adds to them.
        foreach (var data in game.m_MiniGameDatas.Where(d => !game.m_UnlockedMiniGames.Contains(d)).ToList()) game.UnlockGame(data);
    }

    /// <summary>
    /// Call it only after UnlockAll: it expects one wedge per game, the decoy included. Single also
    /// makes it fail when two games share a title or an icon holds more than one label.
    /// </summary>
    private static void AssertWedgeIcons(WheelGate gate)
    {
        var games = GameManager.Instance!.m_MiniGameDatas;
        Assert.Equal(games.Count, gate.m_ChartDatas.Count);
        foreach (var node in gate.m_ChartDatas)
        {
            var icon = node.Icon!.GetComponentsInChildren<WorldLabel>().Single();
            Assert.Equal(games.Single(g => g.m_Title == node.Text).m_IconSpinWheel, icon.Icon);
        }
    }

    [Fact]
    public void EveryGameHasAWheelIconTheDesktopPaints()
    {
        using var track = new TrackFixture();
        var painted = IconPainter.Names().ToHashSet();
        var games = GameManager.Instance!.m_MiniGameDatas;
        Assert.Equal(9, games.Count); // the decoy and the eight games
        Assert.All(games, g => Assert.Contains(g.m_IconSpinWheel!, painted));
        // No two games may share an icon, or a wedge could not be told from another.
        Assert.Equal(games.Count, games.Select(g => g.m_IconSpinWheel).Distinct().Count());
    }

    [Fact]
    public void SpinDoorsAndWedgesShowTheirGamesIcon()
    {
        using var track = new TrackFixture();
        UnlockAll();
        var gate = LevelManager.Instance!.m_SpinGates.Single(g => g.m_isFinishGate);
        gate.PopulateDatas();
        var doors = gate.m_SpinDoorTemplates.Single(t => t.SceneObject.ActiveSelf).SceneObject.GetComponentsInChildren<SpinDoor>();
        // Each door is compared with its own game, so the order of the doors does not matter here.
        Assert.All(doors, d => Assert.Equal(d.m_MiniGameData!.m_IconSpinWheel, d.m_Image!.Icon));
        AssertWedgeIcons(gate);
    }

    [Fact]
    public void TheFinishPieShowsEveryUnlockedGamesIcon()
    {
        using var track = new TrackFixture();
        UnlockAll();
        var pie = TrackFixture.Make(new Vector3(0f, 0f, 400f), FinishPrefabs.Pie);
        pie.OnLevelSetup();
        var unlocked = GameManager.Instance!.m_UnlockedMiniGames.Where(g => !g.IsDecoy).ToList();
        var doors = pie.m_SpinDoorTemplates.Single(t => t.SceneObject.ActiveSelf).SceneObject.GetComponentsInChildren<SpinDoor>();
        // Here the order counts as well: doors follow the order in which the games were unlocked,
        // without the decoy.
        Assert.Equal(unlocked.Select(g => g.m_IconSpinWheel), doors.Select(d => d.m_Image!.Icon));
        AssertWedgeIcons(pie);
    }
}
