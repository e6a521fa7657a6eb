/*
 * Runs the automatic player through a golf match and a skee-ball turn, each in a fixture that
 * steps the game until a condition holds or the time limit passes.
 */
using System.Numerics;
using Pinwick.Bot;
using Pinwick.Managers;
using Pinwick.Tests.MiniGames;

namespace Pinwick.Tests.Bot;

/// <summary>The bot plays golf and skee-ball through the same fingers as a person.</summary>
public class BallGameBotTests
{
    [Fact]
    public void ABotThatJudgesEveryPuttRightWinsAGolfMatch()
    {
        // The rival's delay of 1000 far outlasts the 40 s limit, so the result rests on the bot's
        // putts.
        using var f = new GolfFixture(rivalHitDelay: 1000f);
        var bot = AutoPlayer.Install(seed: 3);
        bot.Golf.AimError = 0f;
        bot.Golf.LengthError = 0f;
        f.Start();

        // Waits for any end, so a lost match shows up in the next assertion instead of as a
        // timeout.
        Assert.True(f.Host.RunUntil(() => f.Game.m_State != GameManager.State.Playing, 40f));
        Assert.Equal(GameManager.State.Completed, f.Game.m_State);
        Assert.Equal(100, f.Player.m_TotalScore);
    }

    [Fact]
    public void TheBotRollsItsWholeSkeeballTurnAndHandsTheAlleyOver()
    {
        using var f = new SkeeballFixture();
        AutoPlayer.Install(seed: 3);
        f.Start();

        Assert.True(f.Host.RunUntil(() => f.Rival.m_Balls.Count > 0 || !f.Match.m_isActive, 20f));
        // Each ball must have been released to physics or be inactive; one still held kinematic
        // fails.
        Assert.True(f.Player.m_Balls.All(b => b.m_Rigidbody is { IsKinematic: false } || !b.m_isActive));
    }
}
