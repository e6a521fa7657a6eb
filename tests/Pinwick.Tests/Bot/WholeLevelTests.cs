/*
 * Lets the automatic player run the real game flow from one level to the next and checks what it
 * leaves behind: level state, analytics events, saved data and logged exceptions. The flow fixture
 * must exist and have taken one step before the bot is installed. After that the tests only wait
 * on a condition, with a time limit in seconds, and read the shared statics GameStats, World and
 * PlayerData.
 */
using System.Globalization;
using Pinwick.Bot;
using Pinwick.Engine;
using Pinwick.Managers;
using Pinwick.Services;
using Pinwick.Tests.Flow;

namespace Pinwick.Tests.Bot;

public class WholeLevelTests
{
    [Theory]
    [InlineData(1, 0f, "Basketball", true)]
    [InlineData(2, 0f, "Airhockey", null)]
    [InlineData(5, 1f, "Basketball", false)]
    public void TheBotPlaysLevelOneThroughItsMatchAndOnToTheNextTry(int seed, float missChance, string expectedGame, bool? expectCompleted)
    {
        using var flow = new FlowFixture();
        flow.Host.Step();
        GameRandom.Seed(seed);
        AutoPlayer.Install(seed).MissChance = missChance;

        // Waiting for Playing again after the first level has ended makes sure the second level's
        // start event is already recorded, since the event list below expects it.
        Assert.True(flow.Host.RunUntil(() => GameStats.LevelsEnded == 1 && FlowFixture.Game.m_State == GameManager.State.Playing, 120f),
            $"stuck at {FlowFixture.Game.m_State}");

        Assert.Empty(World.Exceptions);
        var (game, matches) = Assert.Single(GameStats.MiniGameMatches);
        Assert.Equal(1, matches);
        Assert.Equal(expectedGame, game);
        bool completed = GameStats.LevelsCompleted == 1;
        // a real match of a game whose bot wins most but not all of its matches may go either way
        if (expectCompleted is { } expected) Assert.Equal(expected, completed);
        var levels = flow.Publisher().Where(e => e.Name.StartsWith("level_", StringComparison.Ordinal)).Select(e => (e.Name, e.Get("level"))).ToList();
        // A win gives started 1, completed 1, started 2; a loss gives started 1, failed 1, started
        // 1, because the same level is tried again.
        Assert.Equal(
            [
                (LocalPublisherAnalytics.LevelStartedEvent, 1.0),
                (completed ? LocalPublisherAnalytics.LevelCompletedEvent : LocalPublisherAnalytics.LevelFailedEvent, 1.0),
                (LocalPublisherAnalytics.LevelStartedEvent, completed ? 2.0 : 1.0),
            ],
            levels.Select(l => (l.Name, Convert.ToDouble(l.Item2, CultureInfo.InvariantCulture))));
        var names = flow.Publisher().Select(e => e.Name).ToList();
        // IndexOf gives -1 for a missing event, so the lower bound of 1 catches absence as well as
        // a wrong place; the upper bound puts it before the level's end event.
        Assert.InRange(names.IndexOf("play_mechanic"), 1, names.IndexOf(levels[1].Name) - 1);

        if (!completed)
        {
            // a failed level goes straight back to its clear-up: nothing has been saved yet
            Assert.False(File.Exists(flow.DataFile));
            Assert.Equal(0, Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_BasketballLevel);
            return;
        }
        string saved = File.ReadAllText(flow.DataFile);
        // The saved index counts from 0 while the events count from 1, so index 1 here is the
        // level announced as 2.
        Assert.Contains("\"m_CurrentLevelIndex\":1", saved);
        // Only a Basketball match raises this counter, so after a won Airhockey match it must
        // still be 0.
        Assert.Contains("\"m_MiniGame_BasketballLevel\":" + (game == "Basketball" ? 1 : 0), saved);
    }

    /// <summary>With adverts that never come, the bot tries the unlock-for-an-advert button a few times, then lets the game go and plays on.</summary>
    [Fact]
    public void WithAdvertsThatNeverFillTheBotGivesUpTheAdvertUnlockAndGoesOn()
    {
        using var flow = new FlowFixture(savedRecord: """{"m_CurrentLevelIndex":2}""");
        flow.Host.Step();
        GameServices.SimulatedAds.Settings = new AdsSimulationSettings { m_RewardedFillRate = 0f, m_InterstitialFillRate = 0f };
        AutoPlayer.Install(seed: 4);
        flow.PlayLevel();
        FlowFixture.Game.CompleteLevel();
        // The record starts at index 2, so reaching 3 shows that the bot got past the advert offer
        // instead of pressing its button for ever.
        Assert.True(flow.Host.RunUntil(() => Pinwick.Data.PlayerData.Instance!.m_Data.m_CurrentLevelIndex == 3, 60f), $"stuck at {FlowFixture.Game.m_State}");
        Assert.DoesNotContain("2", Pinwick.Data.PlayerData.Instance!.m_Data.m_UnlockedMiniGames);
        Assert.Empty(World.Exceptions);
    }
}
