using Pinwick.Core.LevelLoop;
using Pinwick.Engine;
using Pinwick.LevelLoop;
using Pinwick.Managers;
using Pinwick.Services;

namespace Pinwick.Tests.Flow;

/// <summary>Boots the game on the headless host with a data folder of its own and drives the level loop.</summary>
internal sealed class FlowFixture : IDisposable
{
    private readonly TempFolder _folder = new();

    public FlowFixture(string? remoteParameters = null, string? savedRecord = null, bool debug = false, float frameTime = 1f / 60f, bool testScene = false)
    {
        if (remoteParameters is not null)
            File.WriteAllText(_folder.File("remote-config.json"), "{\"Parameters\":" + remoteParameters + "}");
        if (savedRecord is not null) File.WriteAllText(_folder.File("data.json"), savedRecord);
        Host = GameHost.Create(frameTime);
        GameBoot.Start(new GameBootOptions { DataFolder = _folder.Path, Debug = debug, TestScene = testScene });
    }

    public HeadlessHost Host { get; }

    public string DataFile => _folder.File("data.json");

    public string AnalyticsFile => _folder.File("analytics.jsonl");

    public string Folder => _folder.Path;

    public static GameManager Game => GameManager.Instance!;

    public static State StateNamed(string name) => LevelLoopStateDB.Instance!.GetItem(name)!;

    public static ActionWaitTapToPlay TapAction => (ActionWaitTapToPlay)StateNamed(LevelLoopNames.WaitTapToPlay).m_Action;

    /// <summary>Runs until the coarse state is <paramref name="state"/>; fails the test after 30 simulated seconds.</summary>
    public void RunUntil(GameManager.State state)
    {
        Assert.True(Host.RunUntil(() => GameManager.Instance is { } g && g.m_State == state, 30f), $"never reached {state}; at {GameManager.Instance?.m_State} in {GameManager.Instance?.m_CurrentLevelState?.Name}; {string.Join(" | ", World.Exceptions.Select(e => e.Message))}");
    }

    /// <summary>Runs until the level loop runs the state named <paramref name="name"/>.</summary>
    public void RunUntilState(string name)
    {
        Assert.True(Host.RunUntil(() => GameManager.Instance?.m_CurrentLevelState?.Name == name, 30f), $"never reached state {name}");
    }

    /// <summary>Ends the level being played as completed and, once the completed state runs, asks for the next level.</summary>
    public void CompleteAndContinue()
    {
        Game.CompleteLevel();
        RunUntilState(LevelLoopNames.LevelComplete);
        Game.NextLevel();
    }

    /// <summary>Ends the level being played as failed and, once the failed state runs, restarts it.</summary>
    public void FailAndRestart()
    {
        Game.FailLevel();
        RunUntilState(LevelLoopNames.LevelFail);
        Game.RestartLevel();
    }

    /// <summary>From wherever the loop waits, passes the taps and plays until the level is being played.</summary>
    public void PlayLevel()
    {
        Assert.True(Host.RunUntil(() => Game.m_State is GameManager.State.WaitingTapToPlay or GameManager.State.WaitingPlayerAct, 30f));
        if (Game.m_State == GameManager.State.WaitingTapToPlay)
        {
            TapAction.m_IsTapToPlayPassed = true;
            RunUntil(GameManager.State.WaitingPlayerAct);
        }
        Game.m_IsPlayerAct = true;
        RunUntil(GameManager.State.Playing);
    }

    public List<EventRecord> Publisher() => GameServices.Events.Records.Where(r => r.Service == LocalPublisherAnalytics.ServiceName).ToList();

    public void Dispose() => _folder.Dispose();
}
