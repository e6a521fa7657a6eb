/*
 * Builds the pause panel as a root that stays active and a child panel that is switched on and
 * off. GamePause and PauseScreen sit on the root, so hiding the panel does not disable them. The
 * child holds the backdrop and the card, whose buttons all call methods of PauseScreen.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.UI;

namespace Pinwick.Content.Screens;

/// <summary>The pause panel (Esc) over everything but the splash, and the clock holder it and the settings share.</summary>
public static class PausePanel
{
    public const string Name = "PausePanel";

    public static PauseScreen Build(Transform screens)
    {
        var root = UiKit.Stretch(Name, screens);
        root.SceneObject.AddComponent<GamePause>();
        // Added before the buttons, because their click handlers are methods of this instance.
        var screen = root.SceneObject.AddComponent<PauseScreen>();
        var panel = UiKit.Stretch("Panel", root.Transform);
        panel.SceneObject.AddComponent<Image>().Color = UiPalette.Backdrop; // takes the touches meant for the screens below
        var card = UiKit.Image("Card", panel.Transform, new Vector2(0f, 0f), new Vector2(780f, 1180f), UiPalette.Splash, Icons.Rounded).Transform;
        UiKit.Label("Title", card, new Vector2(0f, 470f), new Vector2(740f, 150f), "PAUSED", 110f, UiPalette.Gold);
        var resume = ButtonKit.Make("ResumeBtn", card, new Vector2(0f, 270f), new Vector2(620f, 170f), UiPalette.Go, screen.OnClickResume, "RESUME", 76f);
        ButtonKit.Main(resume);
        var sound = ButtonKit.Make("SoundBtn", card, new Vector2(0f, 70f), new Vector2(620f, 150f), UiPalette.Neutral, screen.OnClickSound, "SOUND", 64f);
        // The mark is stored in the screen, as is the one for vibration, so that PauseScreen can
        // switch it with the setting.
        screen.m_SoundDisableIcon = SettingsMenu.OffMark(sound.Transform, new Vector2(230f, 36f));
        var haptic = ButtonKit.Make("HapticBtn", card, new Vector2(0f, -110f), new Vector2(620f, 150f), UiPalette.Neutral, screen.OnClickHaptic, "VIBRATION", 64f);
        screen.m_HapticDisableIcon = SettingsMenu.OffMark(haptic.Transform, new Vector2(260f, 36f));
        screen.m_RestartBtn = ButtonKit.Make("RestartBtn", card, new Vector2(0f, -290f), new Vector2(620f, 150f), UiPalette.Ad, screen.OnClickRestart, "RESTART LEVEL", 60f);
        ButtonKit.Make("QuitBtn", card, new Vector2(0f, -470f), new Vector2(620f, 150f), UiPalette.Danger, screen.OnClickQuit, "QUIT", 64f);
        screen.m_Panel = panel.SceneObject;
        // Starts hidden. Deactivating the root instead would also stop the two components on it.
        panel.SceneObject.SetActive(false);
        return screen;
    }
}
