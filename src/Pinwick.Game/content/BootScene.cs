/*
 * Builds the boot scene's objects in code and wires them together by assigning component fields.
 * Build is the entry point that GameScenes registers with the scene catalog; it runs one helper
 * per manager and passes on what later steps need. The game manager goes to the level-flow
 * screens, and the overlay canvas hosts the tutorial, banner strip and reward pop-up. Service
 * settings may be null, in which case the ads and analytics objects are still created.
 */
using Pinwick.Content.Screens;
using Pinwick.Core.LevelLoop;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Game;
using Pinwick.Idle;
using Pinwick.Managers;
using Pinwick.Services;

namespace Pinwick.Content;

/// <summary>The boot scene: the managers that live for the whole run, with their authored references.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build(Scene scene)
    {
        // Comes first because the screens take the manager as an argument; its swipe tutorial
        // stays unassigned until the overlay canvas exists.
        var game = BuildGameManager();
        var screens = BootInterface.RootCanvas("ScreensCanvas", BootInterface.ScreensSortOrder, BootInterface.ScreensNode);
        BootScreens.Build(screens, game);
        var overlay = BootInterface.RootCanvas("OverlayCanvas", BootInterface.OverlaySortOrder, "Overlay");
        game.m_SwipeTutorial = TutorialPrefab.Build(overlay);
        BuildAdsManager(ServiceConfig.Instance, overlay);
        BuildUpgrades();
        BuildAnalytics(ServiceConfig.Instance);
    }

    private static GameManager BuildGameManager()
    {
        var root = new SceneObject("GameManager");
        var game = root.AddComponent<GameManager>();
        game.m_LevelLoopStates = LevelLoopStateDB.Instance;
        game.m_RemoteVariables = RemoteVariables.Instance;
        game.m_GlobalVariables = GlobalVariables.Instance;
        game.m_PlayerData = PlayerData.Instance;
        // The list is a snapshot, so mini-game data registered after this point does not enter it.
        game.m_MiniGameDatas = MiniGamesInUnlockOrder();
        game.m_TouchInput = World.GetSystem<InputSystem>();
        game.m_CameraBrain = BuildMainCamera();
        return game;
    }

    private static CameraBrain BuildMainCamera()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        return camera.AddComponent<CameraBrain>();
    }

    /// <summary>The decoy entry first, then the mini-games by rising unlock level (authored order among equals).</summary>
    public static List<MiniGameData> MiniGamesInUnlockOrder() =>
        AssetRegistry.FindAll<MiniGameData>()
            .OrderBy(d => d.IsDecoy ? 0 : 1)
            .ThenBy(d => d.m_UnlockLevel)
            .ToList();

    private static void BuildAdsManager(ServiceConfig? config, Transform overlay)
    {
        var root = new SceneObject("AdsManager");
        var ads = root.AddComponent<AdsManager>();
        // Without a config the keys and ids keep the component's own initial values, while the
        // banner strip and pop-up below are still built.
        if (config is not null)
        {
            ads._appKey = config.m_SdkKey;
            ads._bannerId = config.m_BannerIds;
            ads._interId = config.m_InterstitialIds;
            ads._rewardedId = config.m_RewardedIds;
        }
        ads.m_BannerLine = BootInterface.BannerLine(overlay);
        // The component sits on its own object under the ads manager, apart from the graphics on
        // the overlay, so hiding the container does not deactivate the component.
        var popup = new SceneObject("RewardStatePopup", root.Transform).AddComponent<RewardStatePopup>();
        popup.m_Container = BootInterface.RewardPopupContainer(overlay);
        popup.m_HideDelay = 2f;
        ads.m_RewardStatePopup = popup;
    }

    private static void BuildUpgrades()
    {
        var upgrades = new SceneObject("IncrementalManager").AddComponent<IncrementalManager>();
        var ladders = AssetRegistry.FindFirst<UpgradeLadders>();
        // With no ladders registered, the manager exists but Author is not called.
        if (ladders is not null) upgrades.Author(ladders);
    }

    private static void BuildAnalytics(ServiceConfig? config)
    {
        var analytics = new SceneObject("AnalyticsController").AddComponent<AnalyticsController>();
        // A null config and a null platform both end as an empty string, so null is not assigned.
        analytics.m_AdPlatform = config?.m_AdPlatform ?? string.Empty;
    }
}
