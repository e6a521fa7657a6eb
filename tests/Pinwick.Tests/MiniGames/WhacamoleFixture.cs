using System.Numerics;
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.Tests.Game;

namespace Pinwick.Tests.MiniGames;

/// <summary>
/// The whac-a-mole cabinet in a fresh world with the game's authored values, a main camera shown through the
/// table's camera (so taps pick what they land on), a game manager that only holds the coarse state, and scripted
/// fingers. The match is started by <see cref="Start"/>.
/// </summary>
internal sealed class WhacamoleFixture : IDisposable
{
    private readonly GameWorld _world;

    public WhacamoleFixture(int savedLevel = 0, float frameTime = 1f / 60f)
    {
        _world = new GameWorld(frameTime);
        World.Build(() =>
        {
            Game = new SceneObject("GameManager").AddComponent<GameManager>();
            Game.Enabled = false;
            new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().SceneObject.AddComponent<CameraBrain>();
        });
        Game.SetInstance();
        Game.m_State = GameManager.State.Playing;
        SavedLevel = savedLevel;
        Fingers = ScriptedInput.Attach();
        Match = WhacamoleTable.Template.Instantiate().GetComponent<MiniGame_Whacamole>()!;
        Host.Step();
    }

    public GameManager Game { get; private set; } = null!;
    public MiniGame_Whacamole Match { get; }
    public ScriptedInput Fingers { get; }
    public HeadlessHost Host => _world.Host;
    public string DataFile => _world.DataFile;

    public Whacamole_PlayerController Player => Match.m_Whacamole_PlayerController!;
    public Whacamole_RivalController Rival => Match.m_Whacamole_Rival1Controller!;
    public IEnumerable<Whacamole_Mole> Moles => Enumerable.Range(0, Match.m_HitObjects.Count).Select(i => Match.MoleAt(i)!);

    public static int SavedLevel
    {
        get => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_WhacamoleLevel;
        set => Pinwick.Data.PlayerData.Instance!.m_Data.m_MiniGame_WhacamoleLevel = value;
    }

    /// <summary>Starts the match and runs until taps count (0.3 s in).</summary>
    public void Start()
    {
        Match.StartRoutine(Match.IE_Active());
        Assert.True(Host.RunUntil(() => Match.m_isActive, 2f));
    }

    /// <summary>Where <paramref name="world"/> shows on the screen.</summary>
    public static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Taps the middle of hole <paramref name="hole"/> and plays the tap's frames.</summary>
    public void TapHole(int hole)
    {
        Fingers.Tap(ScreenOf(Match.m_HitObjects[hole].Transform.Position));
        Host.Step(Fingers.PendingFrames);
    }

    public void Dispose() => _world.Dispose();
}

/// <summary>A scripted person: taps each mole once it has been showing for a reaction time, while taps count.</summary>
internal static class WhacamolePlayer
{
    /// <summary>Plays until the match is decided or <paramref name="seconds"/> have passed; returns the state.</summary>
    public static GameManager.State Play(WhacamoleFixture f, float reaction, float seconds = 120f)
    {
        var seen = new Dictionary<int, float>();
        float end = GameTime.Time + seconds;
        while (f.Game.m_State == GameManager.State.Playing && GameTime.Time < end)
        {
            int? target = null;
            for (int hole = 0; hole < f.Match.m_HitObjects.Count; hole++)
            {
                var mole = f.Match.MoleAt(hole)!;
                if (WhacamoleModels.Height(mole) < 0.05f) seen.Remove(hole);
                else if (!seen.TryGetValue(hole, out float since)) seen[hole] = GameTime.Time;
                else if (!mole.m_IsHit && GameTime.Time - since >= reaction) target = hole;
            }
            if (target is { } hit && !f.Player._TouchDisabled) f.TapHole(hit);
            else f.Host.Step();
        }
        return f.Game.m_State;
    }
}
