using Pinwick.Content;
using Pinwick.Core.Data;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Managers;
using Pinwick.Services;
using Pinwick.UI;

namespace Pinwick;

/// <summary>Starts the game in the current world: content, services, the build's scenes and the boot scene.</summary>
public static class GameBoot
{
    /// <summary>Call on a fresh world (see <see cref="GameHost"/>); the game runs as the host steps the world.</summary>
    public static void Start(GameBootOptions options)
    {
        if (options.DataFolder is not null) DataFolder.Path = options.DataFolder;
        GameContent.Register();
        TicketLayers.Ignore();
        var config = ServiceConfig.Instance;
        GameServices.Install(new ServiceSetup
        {
            DataFolder = DataFolder.Path,
            RemoteConfigFile = options.RemoteConfigFile,
            Seed = options.Seed,
            AdsSettings = config?.m_Simulation,
        });
        GameRandom.Seed(options.Seed);
        if (options.Debug) RemoteVariables.Instance!.m_Data.m_IsDebug = true;
        GameScenes.Register();
        SceneManager.LoadBootScene(BootScene.Name);
        if (PauseScreen.Instance is { } pause) pause.m_OnQuit = options.OnQuit;
        if (options.TestScene && GameManager.Instance is { } game) game.m_OpenTestScene = true;
        if (options.Screen is { } screen) new SceneObject("ScreenJump").AddComponent<ScreenJump>().m_Screen = screen;
    }
}
