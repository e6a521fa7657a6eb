/*
 * Turns the command-line options into a game boot and reports the game's state and quit request
 * back to the frame loop.
 */
using Pinwick.Bot;
using Pinwick.Managers;

namespace Pinwick.Desktop;

/// <summary>The game itself, booted with the data folder, remote configuration and seed from the command line.</summary>
internal sealed class GameSession : IGameSession
{
    /// <summary>
    /// Reads "Booting" until a GameManager instance exists.
    /// </summary>
    public string StateName => GameManager.Instance is { } manager ? manager.m_State.ToString() : "Booting";

    public bool QuitRequested { get; private set; }

    public void Start(DesktopOptions options, RunStats stats)
    {
        // Drawn once and kept, so that the game and the autoplayer get the same seed even when
        // none was given.
        int seed = options.Seed ?? Random.Shared.Next();
        GameBoot.Start(new GameBootOptions
        {
            DataFolder = options.DataDir,
            RemoteConfigFile = options.RemoteConfigFile,
            Seed = seed,
            Screen = options.Screen,
            OnQuit = () => QuitRequested = true,
            TestScene = options.TestScene,
        });
        if (options.Autoplay) AutoPlayer.Install(seed);
    }
}
