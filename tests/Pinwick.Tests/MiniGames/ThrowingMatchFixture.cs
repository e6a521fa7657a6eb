using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.Tests.Game;

namespace Pinwick.Tests.MiniGames;

/// <summary>
/// A table built from <paramref name="table"/> in a fresh world with the game's authored values (after
/// <paramref name="tune"/> has adjusted the remote variables), a game manager that only holds the coarse state
/// (its boot is switched off), and scripted fingers.
/// </summary>
internal abstract class ThrowingMatchFixture<TMatch> : IDisposable where TMatch : MiniGame
{
    public static readonly Vector2 SwipeStart = new(540f, 400f);

    private readonly GameWorld _world = new();

    protected ThrowingMatchFixture(Prefab table, Action<RemoteVariables.Data> tune)
    {
        World.Build(() =>
        {
            Game = new SceneObject("GameManager").AddComponent<GameManager>();
            Game.Enabled = false;
        });
        Game.SetInstance();
        Game.m_State = GameManager.State.Playing;
        tune(RemoteVariables.Instance!.m_Data);
        Fingers = ScriptedInput.Attach();
        Match = table.Instantiate().GetComponent<TMatch>()!;
        Host.Step();
    }

    public GameManager Game { get; private set; } = null!;
    public TMatch Match { get; }
    public ScriptedInput Fingers { get; }
    public HeadlessHost Host => _world.Host;
    public string DataFile => _world.DataFile;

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

    public void Dispose() => _world.Dispose();
}
