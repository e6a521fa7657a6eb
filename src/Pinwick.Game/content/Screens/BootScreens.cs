/*
 * Assembles the boot interface in one pass, handing earlier results on to later steps, with the
 * splash and the ads on root canvases apart from the other screens.
 */
using Pinwick.Engine;
using Pinwick.Managers;
using Pinwick.UI;

namespace Pinwick.Content.Screens;

/// <summary>The boot scene's interface: the level-flow screens, the spin controls and the ad overlay.</summary>
public static class BootScreens
{
    public const int SplashSortOrder = 30;
    public const int AdSortOrder = 40;

    public static void Build(Transform screens, GameManager game)
    {
        screens.Parent?.SceneObject.AddComponent<CanvasScaleMatch>();
        var gameScreen = FlowScreens.Build(screens);
        var completed = CompletedScreenBuilder.Build(screens);
        ShopScreenBuilder.Build(screens);
        game.m_SpinUI = SpinControls.Build(screens, gameScreen);
        // The completed screen is built before the top bar, so its ticket target, the transform
        // TopBar.Build returns, can only be set now.
        CompletedScreenBuilder.FlyTo(completed, TopBar.Build(screens));
        PausePanel.Build(screens);
        FlowScreens.Splash(BootInterface.RootCanvas("SplashCanvas", SplashSortOrder, "Splash"));
        AdOverlayBuilder.Build(BootInterface.RootCanvas("AdCanvas", AdSortOrder, "Ads"));
    }
}
