using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.Tests.Game;

namespace Pinwick.Tests.MiniGames;

/// <summary>
/// A ball game's table in a fresh world with the game's authored values, a game manager that only holds the coarse
/// state (its boot is switched off), and scripted fingers.
/// </summary>
internal abstract class BallGameFixture<TGame> : IDisposable where TGame : MiniGame
{
    private readonly GameWorld _world = new();

    /// <summary><paramref name="tune"/> sets the remote values before the table is made.</summary>
    protected BallGameFixture(Prefab table, Action<RemoteVariables.Data> tune)
    {
        World.Build(() =>
        {
            Game = new SceneObject("GameManager").AddComponent<GameManager>();
            Game.Enabled = false;
        });
        Game.SetInstance();
        Game.m_State = GameManager.State.Playing;
        tune(Remote);
        Fingers = ScriptedInput.Attach();
        Match = table.Instantiate().GetComponent<TGame>()!;
        Host.Step();
    }

    public GameManager Game { get; private set; } = null!;
    public TGame Match { get; }
    public ScriptedInput Fingers { get; }
    public HeadlessHost Host => _world.Host;
    public string DataFile => _world.DataFile;

    public static RemoteVariables.Data Remote => RemoteVariables.Instance!.m_Data;

    /// <summary>Starts the match and runs until input counts.</summary>
    public void Start(bool untilRunning = true)
    {
        Match.StartRoutine(Match.IE_Active());
        if (untilRunning) Assert.True(Host.RunUntil(() => Match.m_isActive, 2f));
    }

    public void Dispose() => _world.Dispose();
}
