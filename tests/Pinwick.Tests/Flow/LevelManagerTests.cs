/*
 * Covers what a level's own LevelManager does while the game runs: switching cameras by priority,
 * playing the level's feedbacks, shuffling mini-games and handing over to the next level's
 * manager. LevelManager.Instance comes with a loaded level, so each test first runs the game to a
 * waiting or playing state and only then uses it.
 */
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Tests.Flow;

public class LevelManagerTests
{
    /// <summary>
    /// The tag decides whether SelectCamera manages a camera: tagged ones are raised and lowered,
    /// others keep their own priority.
    /// </summary>
    private static VirtualCamera Camera(string name, int priority, bool tagged)
    {
        var obj = new SceneObject(name) { Tag = tagged ? LevelManager.CameraTag : SceneObject.Untagged };
        var camera = obj.AddComponent<VirtualCamera>();
        camera.Priority = priority;
        return camera;
    }

    [Fact]
    public void SelectingACameraRaisesItOnTheNextFrameAndLowersTheOtherTaggedOnes()
    {
        using var flow = new FlowFixture();
        flow.RunUntil(GameManager.State.WaitingTapToPlay);
        var general = Camera("general", 1, true);
        var table = Camera("table", 0, true);
        var loose = Camera("loose", 5, false);

        LevelManager.Instance!.SelectCamera(table, 2f, 0f);
        // Nothing has changed yet although the last argument is 0, because the switch is made on a
        // later frame.
        Assert.Equal((1, 0), (general.Priority, table.Priority));
        flow.Host.Step();
        Assert.Equal((0, 1, 5), (general.Priority, table.Priority, loose.Priority));
        Assert.Equal(2f, FlowFixture.Game.m_CameraBrain!.DefaultBlend.Duration);

        LevelManager.Instance.SelectCamera(loose, 1f, 0f);
        flow.Host.Step();
        // Choosing the untagged camera lowers both tagged ones to 0 but leaves its own priority at
        // 5, which is then the highest.
        Assert.Equal((0, 0, 5), (general.Priority, table.Priority, loose.Priority));
    }

    [Fact]
    public void TheLevelsFeedbacksStageItsSetupStartAndFinish()
    {
        using var flow = new FlowFixture();
        var journal = new List<string>();
        flow.RunUntil(GameManager.State.WaitingTapToPlay);
        var level = LevelManager.Instance!;
        FeedbackPlayer Player(string name)
        {
            var player = new SceneObject(name, level.Transform).AddComponent<FeedbackPlayer>();
            player.Played += () => journal.Add(name);
            return player;
        }
        level.m_SetupFeedbacks = Player("setup");
        level.m_ActiveFeedbacks = Player("active");
        level.m_DeactiveFeedbacks = Player("deactive");
        // The feedbacks can be attached only once the level exists, so Setup is called by hand to
        // play the one just assigned.
        level.Setup();

        flow.PlayLevel();
        FlowFixture.Game.FailLevel();
        flow.RunUntilState("LevelFail");
        Assert.Equal(["setup", "active", "deactive"], journal);
    }

    [Fact]
    public void MixingGamesGivesAShuffledCopyAndLeavesTheListAlone()
    {
        using var flow = new FlowFixture();
        flow.RunUntil(GameManager.State.WaitingTapToPlay);
        var games = FlowFixture.Game.m_MiniGameDatas;
        var before = games.ToList();
        var mixed = LevelManager.Instance!.MixMiniGame(games);
        Assert.NotSame(games, mixed);
        Assert.Equal(before, games);
        // Sorting both by id compares the contents alone; the shuffled order is not asserted,
        // since a shuffle may give any order.
        Assert.Equal(games.OrderBy(g => g.m_Id), mixed.OrderBy(g => g.m_Id));

        var one = games.Take(1).ToList();
        var mixedOne = LevelManager.Instance.MixMiniGame(one);
        Assert.NotSame(one, mixedOne);
        Assert.Equal(one, mixedOne);
    }

    [Fact]
    public void TheNextLevelsManagerTakesOverWhenTheLevelChanges()
    {
        using var flow = new FlowFixture();
        flow.PlayLevel();
        var first = LevelManager.Instance;
        flow.CompleteAndContinue();
        flow.RunUntil(GameManager.State.WaitingPlayerAct);
        // The variable still holds the old reference, so this comparison is true only because the
        // engine's equality treats a destroyed object as null. A plain reference check such as
        // Assert.Null would fail here.
        Assert.True(first == null);
        Assert.Equal("Level_2", LevelManager.Instance!.SceneObject.Scene.Name);
    }
}
