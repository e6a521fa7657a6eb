using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.Tests.Game;

namespace Pinwick.Tests.MiniGames;

/// <summary>
/// A mini-game's table in a fresh world with the game's authored values, a game manager that only holds the coarse
/// state (its boot is switched off), and scripted fingers. The match is started by <see cref="Start"/>.
/// </summary>
internal abstract class MatchFixture<TGame> : IDisposable where TGame : MiniGame
{
    private readonly GameWorld _world;

    /// <param name="table">The table's template.</param>
    /// <param name="tune">Sets the remote values before the table is made.</param>
    /// <param name="dress">Adjusts the table once it is made, before the first frame.</param>
    /// <param name="settle">Seconds the world runs before the test goes on (0: one frame).</param>
    /// <param name="stage">Builds more of the scene beside the game manager (a camera, say).</param>
    protected MatchFixture(Prefab table, Action<RemoteVariables.Data> tune, Action<TGame>? dress = null, float settle = 0f,
        float frameTime = 1f / 60f, Action? stage = null)
    {
        _world = new GameWorld(frameTime);
        World.Build(() =>
        {
            Game = new SceneObject("GameManager").AddComponent<GameManager>();
            Game.Enabled = false;
            stage?.Invoke();
        });
        Game.SetInstance();
        Game.m_State = GameManager.State.Playing;
        tune(Remote);
        Fingers = ScriptedInput.Attach();
        Match = table.Instantiate().GetComponent<TGame>()!;
        dress?.Invoke(Match);
        if (settle > 0f) Host.RunFor(settle);
        else Host.Step();
    }

    public GameManager Game { get; private set; } = null!;
    public TGame Match { get; }
    public ScriptedInput Fingers { get; }
    public HeadlessHost Host => _world.Host;
    public string DataFile => _world.DataFile;

    public static RemoteVariables.Data Remote => RemoteVariables.Instance!.m_Data;

    /// <summary>Seconds <see cref="Start"/> gives the match to take input.</summary>
    protected virtual float StartTimeout => 2f;

    /// <summary>Starts the match and runs until input counts.</summary>
    public void Start(bool untilRunning = true)
    {
        Match.StartRoutine(Match.IE_Active());
        if (untilRunning) Assert.True(Host.RunUntil(() => Match.m_isActive, StartTimeout));
    }

    public void Dispose() => _world.Dispose();
}
