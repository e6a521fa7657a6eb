using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;

namespace Pinwick.Tests.MiniGames;

/// <summary>A throwing game's table (see <see cref="MatchFixture{TGame}"/>), thrown at by swipes from one spot.</summary>
internal abstract class ThrowingMatchFixture<TMatch>(Prefab table, Action<RemoteVariables.Data> tune)
    : MatchFixture<TMatch>(table, tune) where TMatch : MiniGame
{
    public static readonly Vector2 SwipeStart = new(540f, 400f);

    /// <summary>A swipe from <see cref="SwipeStart"/> by <paramref name="vector"/> pixels (y up), over four frames.</summary>
    public void Swipe(Vector2 vector) => Fingers.Swipe(SwipeStart, SwipeStart + vector, 4);

    /// <summary>
    /// Waits for a ball in hand and in play, swipes, and runs until it has scored or had <paramref name="seconds"/>
    /// to; returns the ball.
    /// </summary>
    protected T Throw<T>(Func<T?> inHand, Func<bool> ready, Vector2 vector, float seconds) where T : MatchBall
    {
        Assert.True(Host.RunUntil(() => ready() && inHand()!.m_isActive, 3f), "nothing in hand");
        var ball = inHand()!;
        Swipe(vector);
        Host.Step(Fingers.PendingFrames);
        Assert.False(ball.m_Rigidbody!.IsKinematic);
        Host.RunUntil(() => !ball.m_isActive, seconds);
        return ball;
    }
}
