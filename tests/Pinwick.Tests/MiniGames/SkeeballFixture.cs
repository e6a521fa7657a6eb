using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Tests.MiniGames;

/// <summary>
/// The skee-ball alley on its own, with scripted fingers.
/// </summary>
internal sealed class SkeeballFixture() : MatchFixture<MiniGame_Skeeball>(SkeeballTable.Template, _ => { })
{
    public static readonly Vector2 SwipeStart = new(540f, 100f);

    public Skeeball_PlayerController Player => Match.m_Skeeball_PlayerController!;
    public Skeeball_RivalController Rival => Match.m_Skeeball_RivalController!;

    public static int SavedLevel
    {
        get => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_SkeeballLevel;
        set => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_SkeeballLevel = value;
    }

    /// <summary>A swipe (<paramref name="dx"/>, <paramref name="up"/>) pixels over six frames.</summary>
    public void Swipe(float dx, float up) => Fingers.Swipe(SwipeStart, SwipeStart + new Vector2(dx, up), 6);

    /// <summary>Rolls the player's ball in hand with the swipe and runs until it dropped in, at most 4 s; returns the points it made.</summary>
    public int Roll(float dx, float up)
    {
        Assert.True(Host.RunUntil(() => Player.m_ReadyForShoot || !Match.m_isActive, 3f), "no ball in hand");
        var ball = Player.m_Balls[^1];
        int before = Player.m_TotalScore;
        Swipe(dx, up);
        Assert.True(Host.RunUntil(() => ball.m_Rigidbody is { IsKinematic: false } || !ball.m_isActive, 2f), "the ball was never rolled");
        Host.RunUntil(() => !ball.m_isActive, 4f);
        return Player.m_TotalScore - before;
    }
}
