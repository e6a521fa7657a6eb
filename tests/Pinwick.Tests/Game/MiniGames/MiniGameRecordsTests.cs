/*
 * Checks the mini-game content and its numbering: enum values, the order and uniqueness of the
 * shipped records, and the level list a game shares with the remote variables. Content is read
 * through GameContent inside a GameWorld.
 */
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Tests.Game.MiniGames;

public class MiniGameRecordsTests
{
    [Theory]
    [InlineData(MiniGame.MiniGameName.Airhockey, 0)]
    [InlineData(MiniGame.MiniGameName.Pong, 2)]
    [InlineData(MiniGame.MiniGameName.HorseRace, 4)]
    [InlineData(MiniGame.MiniGameName.Golf, 6)]
    [InlineData(MiniGame.MiniGameName.Nerf, 7)]
    public void GameNamesAreTheIntegersZeroToSeven(MiniGame.MiniGameName name, int value) => Assert.Equal(value, (int)name);

    [Fact]
    public void TheShippedMiniGamesComeInUnlockOrderAfterTheDecoy()
    {
        using var world = new GameWorld();
        var all = GameContent.All<MiniGameData>();
        Assert.Equal(9, all.Count);
        Assert.Equal(("-1", "Mysterious"), (all[0].m_Id, all[0].m_Title));
        Assert.True(all[0].IsDecoy);
        Assert.Equal(["0", "1", "2", "3", "4", "5", "6", "7"], all.Skip(1).Select(d => d.m_Id));
        // A new player's unlocked list must equal the first three ids, so changing either side
        // means changing the other.
        Assert.Equal(new GameData().m_UnlockedMiniGames, all.Take(3).Select(d => d.m_Id));
        Assert.Equal(9, all.Select(d => d.m_Title).Distinct().Count());
        Assert.Equal(9, all.Select(d => d.m_ChartColor).Distinct().Count());
        // Skips the decoy and game "0". Sorted and distinct together mean that unlock levels
        // strictly rise.
        var unlockLevels = all.Skip(2).Select(d => d.m_UnlockLevel).ToList();
        Assert.Equal(unlockLevels.Order(), unlockLevels);
        Assert.Equal(unlockLevels.Count, unlockLevels.Distinct().Count());
    }

    [Fact]
    public void ALevelListIsReadAndWrittenThroughTheRemoteVariables()
    {
        using var world = new GameWorld();
        var game = new SceneObject("golf").AddComponent<MiniGame_Golf>();
        var remote = RemoteVariables.Instance!.m_Data;
        // The game holds no list of its own: reading and assigning the property both go to the
        // remote data.
        Assert.Same(remote.m_MiniGameLevelProperties_Golf, game.m_MiniGameLevelProperties);
        var replacement = new List<MiniGame_Golf.MiniGameLevelProperty> { new() { m_LevelTitle = "Only", m_RandomAngle = 4f } };
        game.m_MiniGameLevelProperties = replacement;
        Assert.Same(replacement, remote.m_MiniGameLevelProperties_Golf);
        game.m_CurrentMiniGameLevel = 6;
        // Level 6 lies beyond the single entry, yet a valid property is still returned.
        Assert.Equal("Only", game.m_CurrentLevelProperty!.m_LevelTitle);
        Assert.False(game.m_isActive);
    }
}
