using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.Tests.Game;

namespace Pinwick.Tests.MiniGames;

/// <summary>
/// The cup-pong table in a fresh world with the game's authored values, a game manager that only holds the coarse
/// state, and scripted fingers. The match is started by <see cref="Start"/>.
/// </summary>
internal sealed class PongFixture : IDisposable
{
    public static readonly Vector2 SwipeStart = new(540f, 400f);

    private readonly GameWorld _world = new();

    public PongFixture(float rivalChance = 0f)
    {
        World.Build(() =>
        {
            Game = new SceneObject("GameManager").AddComponent<GameManager>();
            Game.Enabled = false;
        });
        Game.SetInstance();
        Game.m_State = GameManager.State.Playing;
        foreach (var level in Remote.m_MiniGameLevelProperties_Pong!) level.m_RivalChance = rivalChance;
        Fingers = ScriptedInput.Attach();
        Match = PongTable.Template.Instantiate().GetComponent<MiniGame_Pong>()!;
        Host.Step();
    }

    public GameManager Game { get; private set; } = null!;
    public MiniGame_Pong Match { get; }
    public ScriptedInput Fingers { get; }
    public HeadlessHost Host => _world.Host;
    public string DataFile => _world.DataFile;

    public Pong_PlayerController Player => Match.m_Pong_PlayerController!;
    public Pong_RivalController Rival => Match.m_Pong_RivalController!;

    public static RemoteVariables.Data Remote => RemoteVariables.Instance!.m_Data;

    public static int SavedLevel
    {
        get => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_PongLevel;
        set => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_PongLevel = value;
    }

    /// <summary>The cups the player aims at (the rival's triangle), front cup first, back corners last.</summary>
    public Pong_Cup[] RivalCups => Match.Transform.SceneObject.GetComponentsInChildren<Pong_Cup>(true).Where(c => c.SceneObject.Name == "RivalCup").ToArray();

    public Pong_Cup[] PlayerCups => Match.Transform.SceneObject.GetComponentsInChildren<Pong_Cup>(true).Where(c => c.SceneObject.Name == "PlayerCup").ToArray();

    /// <summary>Starts the match and runs until the player's first ball is in hand and in play.</summary>
    public void Start()
    {
        Match.StartRoutine(Match.IE_Active());
        Assert.True(Host.RunUntil(() => Match.m_isActive && Player.m_ReadyForShoot && Player.m_CurrentBall!.m_isActive, 3f));
    }

    /// <summary>A swipe from <see cref="SwipeStart"/> by <paramref name="vector"/> pixels (y up), over five frames.</summary>
    public void Swipe(Vector2 vector) => Fingers.Swipe(SwipeStart, SwipeStart + vector, 5);

    /// <summary>
    /// Waits for the next ball in play, swipes, and runs until the ball has scored or had 3 s to do so; returns the ball.
    /// </summary>
    public Pong_Ball Throw(Vector2 vector)
    {
        Assert.True(Host.RunUntil(() => Player.m_ReadyForShoot && Player.m_CurrentBall!.m_isActive, 3f), "no ball in hand");
        var ball = Player.m_CurrentBall!;
        Swipe(vector);
        Host.Step(Fingers.PendingFrames);
        Assert.False(ball.m_Rigidbody!.IsKinematic);
        Host.RunUntil(() => !ball.m_isActive, 3f);
        return ball;
    }

    public void Dispose() => _world.Dispose();
}
