/*
 * Runs the automatic player in a basketball match and on the runner's track. The track tests place
 * one object ahead of the runner, install the bot, set the runner's speed and step the host until
 * the object is collected or passed. Fixed seeds keep the bot's choices the same from run to run.
 */
using System.Numerics;
using Pinwick.Bot;
using Pinwick.Content;
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.Tests.MiniGames;
using Pinwick.Tests.Track;

namespace Pinwick.Tests.Bot;

public class BotTests
{
    /// <summary>Where test objects stand in front of the runner: before the level's own first object.</summary>
    private const float Ahead = 15f;

    [Fact]
    public void TheBotWinsABasketballMatchBySwiping()
    {
        using var f = new BasketballFixture(rivalShootDelay: 1000f);
        var bot = AutoPlayer.Install(seed: 3);
        // With no deliberate misses, and a rival delay far beyond the 20 s limit, three baskets
        // have to come from the bot.
        bot.MissChance = 0f;
        f.Start();

        Assert.True(f.Host.RunUntil(() => f.Game.m_State == GameManager.State.Completed, 20f));
        Assert.Equal(3, f.Player.m_TotalBaskets);
    }

    /// <summary>
    /// The better gate is on the right in one row and on the left in the other, so a bot that
    /// favours one side fails. The ticket total equals the value of the gate taken.
    /// </summary>
    [Theory]
    [InlineData(-5, 8, 8)]
    [InlineData(6, -2, 6)]
    public void TheBotSteersThroughTheBetterSideOfAGatePair(int left, int right, int tickets)
    {
        using var track = new TrackFixture();
        var runner = track.Runner;
        var gate = TrackFixture.Make(runner.Transform.Position + runner.Transform.Forward * Ahead, at =>
        {
            at.Rotation = runner.Transform.Rotation;
            return GatePrefab.Build(at, left, right);
        });
        AutoPlayer.Install(seed: 1);
        runner.SetSpeed(runner.m_Speed);

        Assert.True(track.Host.RunUntil(() => gate.m_isCollected, 5f));
        Assert.Equal(tickets, runner.GetTickesTotalCount());
    }

    [Fact]
    public void TheBotKeepsItsStackClearOfAnObstacleInItsWay()
    {
        using var track = new TrackFixture();
        var runner = track.Runner;
        track.Give(5);
        var obstacle = TrackFixture.Make(runner.Transform.Position + runner.Transform.Forward * Ahead, at =>
        {
            at.Rotation = runner.Transform.Rotation;
            return ObstaclePrefab.Build(at, ObstacleMotion.Static, 4f, false);
        });
        AutoPlayer.Install(seed: 1);
        runner.SetSpeed(runner.m_Speed);

        // The dot product is the obstacle's distance along the runner's heading; below -3 it lies
        // more than 3 units behind, so a late hit would still be caught.
        Assert.True(track.Host.RunUntil(() => Vector3.Dot(obstacle.Transform.Position - runner.Transform.Position, runner.Transform.Forward) < -3f, 2f));
        Assert.False(obstacle.m_isImpact);
        Assert.Equal(5, runner.GetTickesTotalCount());
    }
}
