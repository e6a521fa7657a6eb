using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.Tests.Game;

namespace Pinwick.Tests.MiniGames;

/// <summary>
/// The basketball table in a fresh world with the game's authored values, a game manager that only holds the
/// coarse state (its boot is switched off), and scripted fingers. The match is started by <see cref="Start"/>.
/// </summary>
internal sealed class BasketballFixture : IDisposable
{
    public static readonly Vector2 SwipeStart = new(540f, 400f);

    private readonly GameWorld _world = new();

    /// <summary>
    /// A rival chance or shoot delay of null keeps the authored ladder or delay; a steady hand holds the player's
    /// ball still (throws from the hand's sway are measured on their own).
    /// </summary>
    public BasketballFixture(float? rivalChance = 0f, float? rivalShootDelay = 2f, bool steadyHand = true)
    {
        World.Build(() =>
        {
            Game = new SceneObject("GameManager").AddComponent<GameManager>();
            Game.Enabled = false;
        });
        Game.SetInstance();
        Game.m_State = GameManager.State.Playing;
        if (rivalShootDelay is { } delay) Remote.m_BasketballRival_ShootDelay = delay;
        if (rivalChance is { } chance)
            foreach (var level in Remote.m_MiniGameLevelProperties_Basketball!) level.m_RivalChance = chance;
        Fingers = ScriptedInput.Attach();
        Match = BasketballTable.Template.Instantiate().GetComponent<MiniGame_Basketball>()!;
        if (steadyHand) Player.m_BallSpawnPoint!.SceneObject.GetComponent<HandSway>()!.m_Amplitude = 0f;
        Host.Step();
    }

    public GameManager Game { get; private set; } = null!;
    public MiniGame_Basketball Match { get; }
    public ScriptedInput Fingers { get; }
    public HeadlessHost Host => _world.Host;
    public string DataFile => _world.DataFile;

    public Basketball_PlayerController Player => Match.m_Basketball_PlayerController!;
    public Basketball_RivalController Rival => Match.m_Basketball_RivalController!;

    public static RemoteVariables.Data Remote => RemoteVariables.Instance!.m_Data;

    public static int SavedLevel
    {
        get => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_BasketballLevel;
        set => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_BasketballLevel = value;
    }

    /// <summary>Starts the match and runs until input counts (1.1 s in).</summary>
    public void Start(bool untilRunning = true)
    {
        Match.StartRoutine(Match.IE_Active());
        if (untilRunning) Assert.True(Host.RunUntil(() => Match.m_isActive, 3f));
    }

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

    public void Dispose() => _world.Dispose();
}
