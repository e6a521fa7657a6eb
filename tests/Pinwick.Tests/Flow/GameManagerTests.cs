/*
 * Checks how GameManager picks and numbers levels, takes in remote parameters and keeps the
 * registry of unlocked mini-games. The tests drive a whole game through FlowFixture, which accepts
 * remote parameters and a saved record and whose host runs the frames. A test either takes one
 * Step and then calls GameManager directly, or runs on to a named state and looks at the scenes,
 * the record and the data file. The scene catalogue and GlobalVariables are static, so tests that
 * change them do so after the boot step and before RegisterLevels.
 */
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Tests.Flow;

public class GameManagerTests
{
    /// <summary>
    /// Clears the catalogue first, so that scenes registered earlier cannot slip into the level
    /// list. The registered builders do nothing, because the tests that use this compare names and
    /// load none of these scenes.
    /// </summary>
    private static void BuildList(params string[] names)
    {
        SceneCatalog.Clear();
        foreach (var name in names) SceneCatalog.Register(name, _ => { });
    }

    [Fact]
    public void FiveLevelsWithLoopStartThreeRepeatLevelsThreeToFive()
    {
        using var flow = new FlowFixture();
        flow.Host.Step();
        BuildList("Boot", "Level_1", "Level_2", "Level_3", "Level_4", "Level_5");
        GlobalVariables.m_StartLoopLevel = 3;
        var game = FlowFixture.Game;
        game.RegisterLevels();

        Assert.Equal(["Level_1", "Level_2", "Level_3", "Level_4", "Level_5"], game.m_OriginLevels);
        // 305 is the five levels once plus 300 repeated entries, that is 100 rounds of levels 3 to
        // 5.
        Assert.Equal(305, game.m_Levels.Count);
        Assert.Equal(["Level_1", "Level_2", "Level_3", "Level_4", "Level_5", "Level_3", "Level_4", "Level_5", "Level_3"], game.m_Levels.Take(9));
        Assert.Equal("Level_5", game.GetLevel(304));
        // Index 305 is the first one past the list, and GetLevel carries the cycle on: (305 - 5) %
        // 3 = 0 gives Level_3, (1000 - 5) % 3 = 2 gives Level_5 and (1002 - 5) % 3 = 1 gives
        // Level_4.
        Assert.Equal("Level_3", game.GetLevel(305));
        Assert.Equal("Level_5", game.GetLevel(1000));
        Assert.Equal("Level_4", game.GetLevel(1002));
    }

    /// <summary>
    /// The second row shows how a path becomes a name: the folders go, and so does everything from
    /// the first dot, so "MyLevel_9.scene.bak" enters as MyLevel_9. Text may stand before "Level_",
    /// but the match is case-sensitive, which keeps level_8 out.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Boot", "Level_1", "TestLevelScene" }, 1, new[] { "Level_1" })]
    [InlineData(new[] { "Scenes/Boot.unity", "Scenes/Levels/Level_7.unity", "level_8", "MyLevel_9.scene.bak" }, 1, new[] { "Level_7", "MyLevel_9" })]
    public void OnlyScenesNamedLikeLevelsEnterTheList(string[] scenes, int loopStart, string[] expected)
    {
        using var flow = new FlowFixture();
        flow.Host.Step();
        BuildList(scenes);
        GlobalVariables.m_StartLoopLevel = loopStart;
        FlowFixture.Game.RegisterLevels();
        Assert.Equal(expected, FlowFixture.Game.m_OriginLevels);
    }

    /// <summary>
    /// With two levels and a loop start of 3 there is nothing to repeat, so the list holds just
    /// those two. Index 7 lies past its end, and GetLevel then answers with the last entry.
    /// </summary>
    [Fact]
    public void ALoopStartPastTheLastLevelEndsTheListButTheGameGoesOn()
    {
        using var flow = new FlowFixture();
        flow.Host.Step();
        BuildList("Level_1", "Level_2");
        GlobalVariables.m_StartLoopLevel = 3;
        var game = FlowFixture.Game;
        game.RegisterLevels();
        Assert.Equal(["Level_1", "Level_2"], game.m_Levels);
        Assert.Equal("Level_2", game.GetLevel(7));
    }

    [Fact]
    public void AFirstLaunchStartsAtTheFirstStateWithTheFirstLevel()
    {
        using var flow = new FlowFixture();
        flow.Host.Step();
        Assert.Equal("LevelClear", FlowFixture.Game.m_CurrentLevelState!.Name);
        flow.RunUntil(GameManager.State.WaitingTapToPlay);
        Assert.Equal(0, GameManager.m_CurrentLevelIndex);
        Assert.True(SceneManager.IsLoaded("Level_1"));
        Assert.Equal("Level_1", SceneManager.ActiveScene!.Name);
        Assert.NotNull(LevelManager.Instance);
        // Starting a game does not write a record; the data file is still absent while the first
        // level waits for its tap.
        Assert.False(File.Exists(flow.DataFile));
    }

    [Fact]
    public void DebugModeStartsAtTheStartLevelAndWritesItIntoTheRecord()
    {
        using var flow = new FlowFixture(remoteParameters: """{"m_IsDebug":true,"m_StartLevel":4}""");
        flow.RunUntil(GameManager.State.WaitingTapToPlay);
        // The start level counts from 1 and the index from 0, so start level 4 is stored as index
        // 3.
        Assert.Equal(3, PlayerData.Instance!.m_Data.m_CurrentLevelIndex);
        Assert.True(SceneManager.IsLoaded(FlowFixture.Game.GetLevel(3)));
    }

    /// <summary>A saved or debug start index that cannot be played starts at level 1, with one line in the log, and play goes on.</summary>
    [Theory]
    [InlineData(null, -5)]
    [InlineData(null, int.MaxValue)]
    [InlineData(0, 4)]
    [InlineData(-3, 4)]
    [InlineData(int.MinValue, 4)]
    public void AnIndexThatCannotBePlayedStartsAtLevelOne(int? debugStartLevel, int saved)
    {
        // A null start leaves the remote parameters out, so the saved index itself is judged. In
        // the other rows the debug start replaces a playable saved index of 4, and the expected
        // index 0 shows that the game does not fall back on the saved one. With two dollar signs
        // only doubled braces mark a hole, so the single ones are plain JSON.
        string? remote = debugStartLevel is { } start ? $$"""{"m_IsDebug":true,"m_StartLevel":{{start}}}""" : null;
        using var flow = new FlowFixture(remoteParameters: remote, savedRecord: $$"""{"m_CurrentLevelIndex":{{saved}}}""");
        var log = new MemoryLogSink();
        Log.AddSink(log);
        flow.PlayLevel();
        Log.RemoveSink(log);
        Assert.Equal(0, GameManager.m_CurrentLevelIndex);
        Assert.Equal("Level_1", SceneManager.ActiveScene!.Name);
        Assert.Single(log.Entries, e => e.Message.Contains("level 1 is played instead", StringComparison.Ordinal));
    }

    /// <summary>
    /// Index int.MaxValue - 1 is level number int.MaxValue, the highest an int can hold. Completing
    /// it would lead to an index whose number, index + 1, overflows, so play wraps to index 0.
    /// </summary>
    [Fact]
    public void TheLevelAfterTheLastNumberableOneIsLevelOneAgain()
    {
        using var flow = new FlowFixture(savedRecord: $$"""{"m_CurrentLevelIndex":{{int.MaxValue - 1}}}""");
        flow.PlayLevel();
        Assert.Equal(int.MaxValue - 1, GameManager.m_CurrentLevelIndex);
        flow.CompleteAndContinue();
        flow.PlayLevel();
        Assert.Equal(0, GameManager.m_CurrentLevelIndex);
        Assert.Equal("Level_1", SceneManager.ActiveScene!.Name);
    }

    [Fact]
    public void ARemoteTextWithOnlyTheSpeedResetsEveryOtherValueToItsDefault()
    {
        // The value is a JSON string whose content is again JSON, {"m_Speed":31.5}, whereas the
        // debug test hands over the object itself. Both forms are accepted.
        using var flow = new FlowFixture(remoteParameters: "\"{\\\"m_Speed\\\":31.5}\"");
        flow.RunUntil(GameManager.State.WaitingTapToPlay);
        var data = RemoteVariables.Instance!.m_Data;
        Assert.Equal(31.5f, data.m_Speed);
        Assert.Equal(3, data.m_StartLoopLevel);
        Assert.Equal(20f, data.m_InterstitialCooldown);
        Assert.True(RemoteVariables.Instance.m_IsReady);
    }

    [Fact]
    public void ARemoteTextThatIsNotARecordKeepsTheAuthoredValuesAndTheGameStarts()
    {
        using var flow = new FlowFixture(remoteParameters: "\"not json at all\"");
        flow.RunUntil(GameManager.State.WaitingTapToPlay);
        // Readiness is reached even though the text could not be read, so bad remote parameters do
        // not hold up the start.
        Assert.True(RemoteVariables.Instance!.m_IsReady);
        Assert.NotNull(RemoteVariables.Instance.m_Data.m_MiniGameLevelProperties_Basketball);
    }

    /// <summary>
    /// The order of the ids matters: the next game to unlock is the first one in this list that is
    /// not unlocked yet.
    /// </summary>
    private static List<MiniGameData> Games(params string[] ids) =>
        ids.Select(id => new MiniGameData { m_Id = id, Name = "Game" + id }).ToList();

    /// <summary>
    /// Saved ids count only if the list has a game for them. "7" and "8" match nothing, so nothing
    /// is unlocked and "-1" is next; with all five saved, no next game is left and it is null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "-1", "0", "1" }, new[] { "-1", "0", "1" }, "2")]
    [InlineData(new[] { "7", "8" }, new string[0], "-1")]
    [InlineData(new[] { "-1", "0", "1", "2", "3" }, new[] { "-1", "0", "1", "2", "3" }, null)]
    public void TheUnlockRegistryFollowsTheSavedIdentifiers(string[] saved, string[] unlocked, string? next)
    {
        using var flow = new FlowFixture();
        flow.Host.Step();
        var game = FlowFixture.Game;
        game.m_MiniGameDatas = Games("-1", "0", "1", "2", "3");
        // The boot step has already put games in the registry, so it is emptied before it is
        // rebuilt from the ids set here.
        game.m_UnlockedMiniGames.Clear();
        PlayerData.Instance!.m_Data.m_UnlockedMiniGames = saved.ToList();

        game.RegisterUnlockedMiniGames();

        Assert.Equal(unlocked, game.m_UnlockedMiniGames.Select(d => d.m_Id));
        Assert.Equal(next, game.m_NextMiniGame?.m_Id);
        Assert.False(File.Exists(flow.DataFile));
    }

    [Fact]
    public void UnlockingANewGameAddsItToTheRecordAndSaves()
    {
        using var flow = new FlowFixture();
        flow.Host.Step();
        var game = FlowFixture.Game;
        game.m_MiniGameDatas = Games("-1", "0", "1", "2", "3");
        game.m_UnlockedMiniGames.Clear();
        PlayerData.Instance!.m_Data.m_UnlockedMiniGames = ["-1", "0", "1"];
        game.RegisterUnlockedMiniGames();

        // Unlocking moves two things along, the last unlocked game to "2" and the next one to "3",
        // and writes the file within the call, since no frame runs before it is read.
        game.UnlockGame(game.m_NextMiniGame!);

        Assert.Equal("2", game.m_LasUnlockedMiniGame!.m_Id);
        Assert.Equal("3", game.m_NextMiniGame!.m_Id);
        Assert.Contains("\"m_UnlockedMiniGames\":[\"-1\",\"0\",\"1\",\"2\"]", File.ReadAllText(flow.DataFile));
    }

    [Fact]
    public void TheBootSceneListsTheDecoyFirstThenGamesByUnlockLevel()
    {
        using var flow = new FlowFixture();
        flow.Host.Step();
        var games = FlowFixture.Game.m_MiniGameDatas;
        Assert.Equal(9, games.Count);
        Assert.True(games[0].IsDecoy);
        // The decoy at index 0 is skipped because it leads the list whatever its unlock level; the
        // remaining eight must equal their own sorted copy.
        Assert.Equal(games.Skip(1).Select(g => g.m_UnlockLevel).Order(), games.Skip(1).Select(g => g.m_UnlockLevel));
        Assert.Equal(3, FlowFixture.Game.m_UnlockedMiniGames.Count);
    }

    [Fact]
    public void TheSwipeTutorialHidesThreeSecondsAfterItIsShown()
    {
        using var flow = new FlowFixture();
        flow.Host.Step();
        var game = FlowFixture.Game;
        game.ShowTutorial();
        Assert.True(game.m_SwipeTutorial!.ActiveSelf);
        // 2.9 and then 3.1 seconds in total bracket the three-second limit without depending on
        // the exact frame.
        flow.Host.RunFor(2.9f);
        Assert.True(game.m_SwipeTutorial.ActiveSelf);
        flow.Host.RunFor(0.2f);
        Assert.False(game.m_SwipeTutorial.ActiveSelf);
    }
}
