using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Tests.MiniGames;

/// <summary>
/// The basketball table (see <see cref="MatchFixture{TGame}"/>). A rival chance or shoot delay of null keeps the
/// authored ladder or delay; a steady hand holds the player's ball still (throws from the hand's sway are measured on
/// their own).
/// </summary>
internal sealed class BasketballFixture(float? rivalChance = 0f, float? rivalShootDelay = 2f, bool steadyHand = true)
    : MatchFixture<MiniGame_Basketball>(BasketballTable.Template, remote => Tune(remote, rivalChance, rivalShootDelay), steadyHand ? Steady : null)
{
    public static readonly Vector2 SwipeStart = new(540f, 400f);

    public Basketball_PlayerController Player => Match.m_Basketball_PlayerController!;
    public Basketball_RivalController Rival => Match.m_Basketball_RivalController!;

    public static int SavedLevel
    {
        get => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_BasketballLevel;
        set => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_BasketballLevel = value;
    }

    /// <summary>Input counts 1.1 s into the match.</summary>
    protected override float StartTimeout => 3f;

    /// <summary>A swipe upwards moving <paramref name="dx"/> pixels sideways, over five frames.</summary>
    public void Swipe(float dx) => Fingers.Swipe(SwipeStart, SwipeStart + new Vector2(dx, 500f), 5);

    /// <summary>Swipes and runs until the ball thrown has been replaced (a basket or the out zone), at most 4 s.</summary>
    public Basketball_Ball Throw(float dx)
    {
        var ball = Player.m_CurrentBall!;
        Swipe(dx);
        Assert.True(Host.RunUntil(() => Player.m_CurrentBall != ball && Player.m_ReadyForShoot || !Match.m_isActive, 4f), "the thrown ball was never replaced");
        return ball;
    }

    private static void Tune(RemoteVariables.Data remote, float? rivalChance, float? rivalShootDelay)
    {
        if (rivalShootDelay is { } delay) remote.m_BasketballRival_ShootDelay = delay;
        if (rivalChance is { } chance)
            foreach (var level in remote.m_MiniGameLevelProperties_Basketball!) level.m_RivalChance = chance;
    }

    private static void Steady(MiniGame_Basketball match) =>
        match.m_Basketball_PlayerController!.m_BallSpawnPoint!.SceneObject.GetComponent<HandSway>()!.m_Amplitude = 0f;
}
