/*
 * Follows the level loop from state to state: clearing and setting up a level, waiting for the tap
 * and for the player, play, finish, and then either completion or failure. The tests set the same
 * flags and call the same GameManager methods that move a running game on, and let the fixture run
 * frames until a wanted state is reached. They then compare journals of state events, loaded
 * scenes, the saved record, reported events and GameStats. Level indices count from 0, while level
 * names and reported level numbers count from 1.
 */
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.LevelLoop;
using Pinwick.Managers;
using Pinwick.Services;

namespace Pinwick.Tests.Flow;

public class LevelLoopTests
{
    /// <summary>
    /// Holds just the index, counted from 0, so Record(2) starts the game in Level_3.
    /// </summary>
    private static string Record(int levelIndex) => "{\"m_CurrentLevelIndex\":" + levelIndex + "}";

    /// <summary>
    /// Records only what happens after the call, because it works by subscribing to the states. A
    /// test therefore has to call it before the transitions it wants to see, and can leave out
    /// earlier levels by calling it later.
    /// </summary>
    private static List<string> Journal(params string[] states)
    {
        var journal = new List<string>();
        foreach (var name in states)
        {
            var state = FlowFixture.StateNamed(name);
            state.onStart += () => journal.Add(name + ".start");
            state.onEnd += () => journal.Add(name + ".end");
        }
        return journal;
    }

    [Fact]
    public void TheFirstLevelWaitsForTheTapThenThePlayerThenPlays()
    {
        using var flow = new FlowFixture();
        flow.Host.Step();
        var journal = Journal(LevelLoopNames.WaitTapToPlay, LevelLoopNames.WaitPlayerAct, LevelLoopNames.Play);

        flow.RunUntil(GameManager.State.WaitingTapToPlay);
        Assert.Equal(["WaitTapToPlay.start"], journal);
        // Ten frames without a tap show that the state waits for the flag and does not run out by
        // itself.
        flow.Host.Step(10);
        Assert.Equal(GameManager.State.WaitingTapToPlay, FlowFixture.Game.m_State);

        FlowFixture.TapAction.m_IsTapToPlayPassed = true;
        flow.RunUntil(GameManager.State.WaitingPlayerAct);
        Assert.Equal(["WaitTapToPlay.start", "WaitTapToPlay.end", "WaitPlayerAct.start"], journal);

        FlowFixture.Game.m_IsPlayerAct = true;
        flow.RunUntil(GameManager.State.Playing);
        // The flag is used up on the way into play, so the next level's wait starts with it down
        // again.
        Assert.False(FlowFixture.Game.m_IsPlayerAct);
        Assert.Equal("Play.start", journal[^1]);
        var started = Assert.Single(flow.Publisher());
        Assert.Equal(LocalPublisherAnalytics.LevelStartedEvent, started.Name);
        // Event numbers are compared as doubles, hence 1.0 and not 1.
        Assert.Equal(1.0, started.Get("level"));
    }

    [Fact]
    public void TheTapToPlayIsPassedOnlyOnTheFirstLevelOfALaunch()
    {
        using var flow = new FlowFixture();
        flow.PlayLevel();
        // Subscribed after the first level has passed its tap, so the journal covers the second
        // level alone. A single WaitPlayerAct.start means that the tap state was not even entered.
        var journal = Journal(LevelLoopNames.WaitTapToPlay, LevelLoopNames.WaitPlayerAct);
        flow.CompleteAndContinue();

        flow.RunUntil(GameManager.State.WaitingPlayerAct);
        Assert.Equal(["WaitPlayerAct.start"], journal);
        Assert.Equal("Level_2", SceneManager.ActiveScene!.Name);
    }

    [Fact]
    public void TheTapToPlayComesBackEveryLevelWhenAuthoredSo()
    {
        using var flow = new FlowFixture();
        FlowFixture.TapAction.m_IsActiveEveryLoop = true;
        flow.PlayLevel();
        flow.CompleteAndContinue();
        flow.RunUntil(GameManager.State.WaitingTapToPlay);
        // The flag set during the first level has been lowered again; otherwise the second wait
        // would be over at once.
        Assert.False(FlowFixture.TapAction.m_IsTapToPlayPassed);
    }

    [Fact]
    public void ASwitchedOffPlayerActWaitLeadsStraightToPlay()
    {
        using var flow = new FlowFixture();
        ((ActionWaitPlayerAct)FlowFixture.StateNamed(LevelLoopNames.WaitPlayerAct).m_Action).m_IsActive = false;
        // The tap is still given, but m_IsPlayerAct is not set here, so play can be reached only
        // because the inactive action does not wait.
        flow.RunUntil(GameManager.State.WaitingTapToPlay);
        FlowFixture.TapAction.m_IsTapToPlayPassed = true;
        flow.RunUntil(GameManager.State.Playing);
    }

    [Fact]
    public void RestartingAFailedLevelReloadsItWithTheSameIndexAndSavesNothing()
    {
        using var flow = new FlowFixture(savedRecord: Record(2));
        // Taken before play so that the file can be compared as a whole at the end, which would
        // reveal even a save that leaves the index unchanged.
        string before = File.ReadAllText(flow.DataFile);
        flow.PlayLevel();
        var sceneAtStart = SceneManager.GetSceneByName("Level_3");
        Assert.NotNull(sceneAtStart);

        FlowFixture.Game.FailLevel();
        flow.RunUntilState(LevelLoopNames.LevelFail);
        var failed = flow.Publisher()[^1];
        Assert.Equal(LocalPublisherAnalytics.LevelFailedEvent, failed.Name);
        Assert.Equal(3.0, failed.Get("level"));

        FlowFixture.Game.RestartLevel();
        flow.RunUntil(GameManager.State.WaitingPlayerAct);
        var reloaded = SceneManager.GetSceneByName("Level_3");
        Assert.NotNull(reloaded);
        // A different scene object under the same name proves a real reload, not a reset of the
        // scene that was already there.
        Assert.NotSame(sceneAtStart, reloaded);
        Assert.False(sceneAtStart!.IsLoaded);
        Assert.Equal(2, GameManager.m_CurrentLevelIndex);
        Assert.Equal(before, File.ReadAllText(flow.DataFile));
    }

    [Fact]
    public void CompletingLevelNineTracksOneMilestoneAndSavesIndexNine()
    {
        using var flow = new FlowFixture(savedRecord: Record(8));
        flow.PlayLevel();
        var levelNine = SceneManager.GetSceneByName(FlowFixture.Game.GetLevel(8))!;
        bool unloadedBeforeSetup = false;
        // Samples the scene at the moment setup begins. A check after the run could tell that
        // level nine was unloaded, but not that this came before the next level was set up.
        FlowFixture.StateNamed(LevelLoopNames.LevelSetup).onStart += () => unloadedBeforeSetup = !levelNine.IsLoaded;

        flow.CompleteAndContinue();
        flow.RunUntil(GameManager.State.WaitingPlayerAct);

        var milestones = GameServices.Events.Records.Where(r => r.Service == LocalAttributionSdk.ServiceName).ToList();
        var milestone = Assert.Single(milestones);
        Assert.Equal(ServiceConfig.Instance!.m_AttributionTokens[0], milestone.Get("token"));
        Assert.StartsWith("{\"m_CurrentLevelIndex\":9,", File.ReadAllText(flow.DataFile));
        Assert.True(unloadedBeforeSetup);
    }

    /// <summary>
    /// Completing index n leads to level number n + 2, and a milestone falls on 10, 20, 30, 40 and
    /// 50 with token number / 10 - 1. So 8 leads to level 10 and token 0, 48 to level 50 and token
    /// 4, while 9 leads to level 11 and 58 to level 60, which have none; -1 stands for no token.
    /// </summary>
    [Theory]
    [InlineData(8, 0)]
    [InlineData(9, -1)]
    [InlineData(18, 1)]
    [InlineData(48, 4)]
    [InlineData(58, -1)]
    public void MilestonesAreTrackedOnlyOnReachingLevelsTenToFifty(int fromIndex, int tokenIndex)
    {
        using var flow = new FlowFixture(savedRecord: Record(fromIndex));
        flow.PlayLevel();
        flow.CompleteAndContinue();
        flow.RunUntil(GameManager.State.WaitingPlayerAct);

        var tokens = GameServices.Events.Records.Where(r => r.Service == LocalAttributionSdk.ServiceName).Select(r => r.Get("token")).ToList();
        if (tokenIndex < 0) Assert.Empty(tokens);
        else Assert.Equal([ServiceConfig.Instance!.m_AttributionTokens[tokenIndex]], tokens);
    }

    [Fact]
    public void BootThroughACompletedLevelSavesIndexOneAndReportsTheLevelEvents()
    {
        using var flow = new FlowFixture();
        flow.PlayLevel();
        flow.CompleteAndContinue();
        flow.RunUntil(GameManager.State.WaitingPlayerAct);

        Assert.StartsWith("{\"m_CurrentLevelIndex\":1,", File.ReadAllText(flow.DataFile));
        Assert.Equal(1, PlayerData.Instance!.m_Data.m_CurrentLevelIndex);
        var lines = File.ReadAllLines(flow.AnalyticsFile);
        Assert.Contains(lines, l => l.Contains("\"event\":\"level_started\",\"params\":{\"level\":1}"));
        Assert.Contains(lines, l => l.Contains("\"event\":\"level_completed\",\"params\":{\"level\":1}"));
        Assert.Equal("Level_2", SceneManager.ActiveScene!.Name);
        Assert.False(SceneManager.IsLoaded("Level_1"));
        // Level 2 is loaded and waits for the player, yet LevelsPlayed is still 1: a level is not
        // counted as played while it waits.
        Assert.Equal((1, 1, 0), (GameStats.LevelsPlayed, GameStats.LevelsCompleted, GameStats.LevelsFailed));
    }

    [Fact]
    public void TheFinishWaitsWhileFinishingAndThenChoosesByTheOutcome()
    {
        using var flow = new FlowFixture();
        flow.PlayLevel();
        FlowFixture.Game.FinishLevel();
        // FinishLevel gives no outcome, so the loop must stay in Finish until FailLevel or its
        // counterpart decides where to go.
        flow.Host.Step(20);
        Assert.Equal(LevelLoopNames.Finish, FlowFixture.Game.m_CurrentLevelState!.Name);
        FlowFixture.Game.FailLevel();
        flow.RunUntilState(LevelLoopNames.LevelFail);
        Assert.Equal(LevelLoopNames.LevelFail, FlowFixture.Game.m_CurrentLevelState!.Name);
    }

    [Fact]
    public void InNormalModeALoadedTestSceneIsUnloadedAtTheFirstClear()
    {
        using var flow = new FlowFixture();
        // Created before the loop gets to its first clear, as if the scene had been left open at
        // launch.
        SceneManager.CreateScene("TestLevelScene");
        flow.RunUntil(GameManager.State.WaitingTapToPlay);
        Assert.False(SceneManager.IsLoaded("TestLevelScene"));
        Assert.True(SceneManager.IsLoaded("Level_1"));
    }

    [Fact]
    public void InDebugModeTheTestSceneIsPlayedAndNeverUnloaded()
    {
        using var flow = new FlowFixture(debug: true);
        SceneManager.CreateScene("TestLevelScene");
        flow.PlayLevel();
        Assert.False(SceneManager.IsLoaded("Level_1"));
        // A restart passes through the clearing again, which is where normal mode would unload
        // this scene.
        flow.FailAndRestart();
        flow.RunUntil(GameManager.State.WaitingPlayerAct);
        Assert.True(SceneManager.IsLoaded("TestLevelScene"));
        Assert.False(SceneManager.IsLoaded("Level_1"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheNextLevelOffersAnInterstitialFromTheStartLevelOn(int startLevel, bool shown)
    {
        using var flow = new FlowFixture();
        // A fill rate of 1 takes chance out of loading, so a missing ad can only be due to the
        // start level.
        GameServices.SimulatedAds.Settings.m_InterstitialFillRate = 1f;
        flow.PlayLevel();
        AdsManager.Instance!.m_InterstitialCooldown = 1f;
        AdsManager.Instance.m_InterstitialStartLevel = startLevel;
        // Waits until the cooldown is over and an ad is ready before the level ends. Without this
        // the row that expects no ad could pass merely because none was available.
        Assert.True(flow.Host.RunUntil(() => AdsManager.Instance.m_InterstitialReady, 30f));
        var presented = new List<AdFormat>();
        GameServices.SimulatedAds.PresentationStarted += ad => presented.Add(ad.Format);

        flow.CompleteAndContinue();
        flow.RunUntil(GameManager.State.WaitingPlayerAct);

        Assert.Equal(shown ? [AdFormat.Interstitial] : [], presented);
    }

    [Fact]
    public void ManyLevelsInARowLeaveNoStaleSubscribersOrErrors()
    {
        using var flow = new FlowFixture();
        flow.PlayLevel();
        var play = FlowFixture.StateNamed(LevelLoopNames.Play);
        // An event without subscribers is null, so the count falls back to 0.
        int subscribers = play.onStart?.GetInvocationList().Length ?? 0;
        for (int level = 0; level < 12; level++)
        {
            // Rounds 2, 5, 8 and 11 fail and the other eight are completed. With the level played
            // before the loop this gives 13 played, 8 completed and 4 failed, and an index of 8,
            // since a failure does not advance it.
            if (level % 3 == 2) flow.FailAndRestart();
            else flow.CompleteAndContinue();
            flow.PlayLevel();
            // A handler added on each level and not removed would raise this count round by round.
            Assert.Equal(subscribers, play.onStart?.GetInvocationList().Length ?? 0);
        }
        Assert.Empty(World.Exceptions);
        Assert.Equal(8, GameManager.m_CurrentLevelIndex);
        Assert.Equal((13, 8, 4), (GameStats.LevelsPlayed, GameStats.LevelsCompleted, GameStats.LevelsFailed));
        // The count of loaded scenes stays at two after thirteen plays, so the scenes of past
        // levels do not pile up.
        Assert.Equal(2, SceneManager.LoadedScenes.Count);
    }
}
