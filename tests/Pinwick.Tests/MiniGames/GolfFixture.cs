using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Tests.MiniGames;

/// <summary>
/// The golf green on its own, with scripted fingers. The rival waits <paramref name="rivalHitDelay"/> s with each ball and aims with an
/// error of up to <paramref name="rivalAngle"/>°; the match is started by <see cref="Start"/>.
/// </summary>
internal sealed class GolfFixture(float rivalHitDelay = 1.5f, float rivalAngle = 12f) : MatchFixture<MiniGame_Golf>(GolfTable.Template, remote =>
{
    foreach (var level in remote.m_MiniGameLevelProperties_Golf!)
    {
        level.m_AIHitDelay = rivalHitDelay;
        level.m_RandomAngle = rivalAngle;
    }
})
{
    /// <summary>Where a drag begins: the middle of the screen.</summary>
    public static readonly Vector2 DragStart = new(540f, 960f);

    public Golf_PlayerController Player => Match.m_Golf_PlayerController!;
    public Golf_AIController Rival => Match.m_Golf_AIController!;

    public static int SavedLevel
    {
        get => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_GolfLevel;
        set => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_GolfLevel = value;
    }

    /// <summary>A drag from the middle of the screen by (<paramref name="dx"/>, −<paramref name="down"/>) pixels, let go when <paramref name="release"/>.</summary>
    public void Drag(float dx, float down, bool release = true) =>
        Fingers.Drag(DragStart, DragStart + new Vector2(dx, -down), 6, 0, release);

    /// <summary>
    /// The drag that aims the player's ball at the hole: sideways by the angle to the hole (20 px a degree the
    /// other way) and down by the strength that rolls the ball <paramref name="beyond"/> m past the hole's centre.
    /// </summary>
    public (float Dx, float Down) AimAtHole(float beyond = 0.4f)
    {
        var from = Player.m_BallSpawnPoint!.Position;
        var to = Match.m_Hole!.Position - from;
        float degrees = MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg;
        float distance = new Vector2(to.X, to.Z).Length() + beyond;
        return (-degrees / (Player.m_SwipeAngleOffset * Player.m_SwipeAngleSpeed), distance / GolfTable.RollPerPixel);
    }

    /// <summary>Drags, lets go and runs until the ball has dropped in or lies still, at most 6 s; returns that ball.</summary>
    public Golf_Ball Putt(float dx, float down)
    {
        Assert.True(Host.RunUntil(() => Player.m_ReadyForShoot || !Match.m_isActive, 4f), "no ball to putt");
        var ball = Player.m_LastBall!;
        Drag(dx, down);
        Assert.True(Host.RunUntil(() => ball.m_Rigidbody is { IsKinematic: false }, 2f), "the ball was never struck");
        Host.Step();
        Assert.True(Host.RunUntil(() => !ball || !ball.m_isRolling, 6f), "the ball never came to rest");
        return ball;
    }
}
