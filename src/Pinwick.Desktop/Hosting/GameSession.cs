using Pinwick.Bot;
using Pinwick.Managers;

namespace Pinwick.Desktop;

/// <summary>The game itself, booted with the data folder, remote configuration and seed from the command line.</summary>
internal sealed class GameSession : IGameSession
{
    public string StateName => GameManager.Instance is { } manager ? manager.m_State.ToString() : "Booting";

    public void Start(DesktopOptions options, RunStats stats)
    {
        int seed = options.Seed ?? Random.Shared.Next();
        GameBoot.Start(new GameBootOptions
        {
            DataFolder = options.DataDir,
            RemoteConfigFile = options.RemoteConfigFile,
            Seed = seed,
            Screen = options.Screen,
            TestScene = options.TestScene,
        });
        if (options.Autoplay) AutoPlayer.Install(seed);
    }
}
