/*
 * Plays the cup-pong and horse-race mini-games without a window, with the automatic player's
 * chances of error set to zero, and checks that the game ends as completed. The fixture is built
 * first, then the bot, then its chances are set, and only then does the game start, so the
 * settings hold from the first throw.
 */
using Pinwick.Bot;
using Pinwick.Content;
using Pinwick.Managers;
using Pinwick.Tests.MiniGames;

namespace Pinwick.Tests.Bot;

public class RingAndCupBotTests
{
    [Fact]
    public void TheBotAimsEachCupPongThrowAtAStandingCupAndWinsInOneTurnWhenItNeverMisjudges()
    {
        using var f = new PongFixture();
        var bot = AutoPlayer.Install(seed: 5);
        bot.Pong.MissChance = 0f;
        f.Start();

        // Waits for the game to leave Playing rather than for Completed, so a loss ends the wait
        // at once and shows up in the next assertion.
        Assert.True(f.Host.RunUntil(() => f.Game.m_State != GameManager.State.Playing, 10f));
        Assert.Equal(GameManager.State.Completed, f.Game.m_State);
        Assert.Equal(0, f.Player.m_RemainingShoot);
    }

    [Fact]
    public void TheBotLandsRingsOnTheBestCylindersInReachAndWinsTheRaceAgainstIdleRivals()
    {
        using var f = new HorseRaceFixture();
        var bot = AutoPlayer.Install(seed: 5);
        bot.HorseRace.CarelessChance = 0f;
        bot.HorseRace.OffDayChance = 0f;
        f.Start();

        Assert.True(f.Host.RunUntil(() => f.Game.m_State != GameManager.State.Playing, 40f));
        Assert.Equal(GameManager.State.Completed, f.Game.m_State);
        int rings = HorseRaceTable.Rings - f.Player.m_RemainingShoot;
        // A win alone could come from slow play against idle rivals, so the number of rings thrown
        // is bounded too.
        Assert.True(rings <= 8, $"{rings} rings");
    }
}
