/*
 * Lays out the screens the level loop moves between. ScreenKit.Build makes each one and returns
 * the screen component together with the body that its content is placed on. Build puts the
 * ordinary screens under one parent and returns just the GameScreen, while Splash is called
 * separately with its own canvas. The layout methods bind buttons to methods of their screen and
 * store in its fields the controls it has to reach later. Positions are offsets from the parent's
 * centre.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.UI;

namespace Pinwick.Content.Screens;

/// <summary>The screens that follow the level loop: splash, tap to play, waiting, run, joystick and failed.</summary>
public static class FlowScreens
{
    /// <summary>Builds the screens before the splash, back to front, and returns the run's screen.</summary>
    public static GameScreen Build(Transform screens)
    {
        // The order of these calls is the drawing order, so a screen built later lies in front of
        // the earlier ones.
        TapToPlay(screens);
        WaitPlayerAct(screens);
        var game = ScreenKit.Build<GameScreen>("GameScreen", screens);
        ScreenKit.Build<JoystickScreen>("JoystickScreen", screens);
        Failed(screens);
        return game.Screen;
    }

    /// <summary>The splash, on a canvas of its own in front of every screen and overlay; it covers them the moment it shows.</summary>
    public static void Splash(Transform canvas)
    {
        // A fade of 0 makes the backdrop opaque at once; with a positive one,
        // FeedbackKit.ScreenShow starts it at alpha 0 and the screens behind would show through.
        var parts = ScreenKit.Build<SplashScreen>("SplashScreen", canvas, UiPalette.Splash, backdropFade: 0f);
        var body = parts.Body.Transform;
        UiKit.Icon("Ticket", body, new Vector2(0f, 380f), 260f, Icons.Ticket, UiPalette.Gold);
        UiKit.Label("Title", body, new Vector2(0f, 120f), new Vector2(1040f, 200f), "ARCADE DASH", 132f, UiPalette.Gold).WordWrap = false;
        UiKit.Label("Tagline", body, new Vector2(0f, -20f), new Vector2(1000f, 90f), "Run. Collect. Win the arcade!", 56f);
        UiKit.Image("LoadingTrack", body, new Vector2(0f, -520f), new Vector2(700f, 44f), UiPalette.SplashDeep, Icons.Rounded);
        // Centred on the track but 10 units shorter at each end and 8 lower at top and bottom, so
        // the track stays visible as a rim.
        var slider = UiKit.Rect("LoadingSlider", body, new Vector2(0f, -520f), new Vector2(680f, 28f)).SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        var fill = UiKit.Stretch("Fill", slider.Transform);
        fill.SceneObject.AddComponent<Image>().Color = UiPalette.Gold;
        slider.FillRect = fill;
        UiKit.Label("Loading", body, new Vector2(0f, -600f), new Vector2(700f, 80f), "LOADING…", 44f);
        parts.Screen.m_LoadingSlider = slider;
    }

    private static void TapToPlay(Transform screens)
    {
        var parts = ScreenKit.Build<TapToPlayScreen>("TapToPlayScreen", screens);
        var body = parts.Body.Transform;
        var screen = parts.Screen;
        // Invisible but still able to catch touches, so it serves as the tap area. At 900 high
        // around y 260 it covers -190 to 710, which keeps it clear of the upgrade cards centred at
        // -560.
        var play = UiKit.Image("PlayBtn", body, new Vector2(0f, 260f), new Vector2(1080f, 900f), Color.Clear);
        var playBtn = play.SceneObject.AddComponent<Engine.UI.Button>();
        playBtn.onClick = screen.OnClickPlayBtn;
        ButtonKit.Main(playBtn);
        var pulse = ButtonKit.PulseHolder("TapToPlay", body, new Vector2(0f, 300f), new Vector2(900f, 200f));
        UiKit.Label("Text", pulse, Vector2.Zero, new Vector2(900f, 200f), "TAP TO PLAY", 128f);
        UiKit.Label("Hint", body, new Vector2(0f, 150f), new Vector2(900f, 80f), "Drag to steer, grab tickets!", 48f);
        // Must come after the tap area, because the two overlap: this button spans y -265 to -135
        // and the area begins at -190. Being in front, it takes the touches there, which would
        // otherwise start the game.
        ButtonKit.Make("ShopBtn", body, new Vector2(-360f, -200f), new Vector2(260f, 130f), UiPalette.Accent, screen.OnClickShopBtn, "SHOP", 52f, Icons.Star);
        screen.m_PropertyBtn_1 = UpgradeCard.Build(body, 1, new Vector2(-345f, -560f), "NEW WHEEL DEAL", Icons.Star, UiPalette.Accent);
        screen.m_PropertyBtn_2 = UpgradeCard.Build(body, 2, new Vector2(0f, -560f), "START TICKETS", Icons.Ticket, UiPalette.Danger);
        screen.m_PropertyBtn_3 = UpgradeCard.Build(body, 3, new Vector2(345f, -560f), "MYSTERY SHARE", Icons.Gift, UiPalette.Neutral);
    }

    private static void WaitPlayerAct(Transform screens)
    {
        var parts = ScreenKit.Build<WaitPlayerActScreen>("WaitPlayerActScreen", screens);
        var body = parts.Body.Transform;
        // The tap area covers y -800 to 600, much lower than on the tap-to-play screen, as there
        // are no shop button or cards here to keep free.
        var play = UiKit.Image("PlayBtn", body, new Vector2(0f, -100f), new Vector2(1080f, 1400f), Color.Clear);
        var playBtn = play.SceneObject.AddComponent<Engine.UI.Button>();
        playBtn.onClick = parts.Screen.OnClickPlayBtn;
        ButtonKit.Main(playBtn);
        // Where the tap-to-play words were, above the runner, so they never cover it.
        var pulse = ButtonKit.PulseHolder("TapToRun", body, new Vector2(0f, 300f), new Vector2(900f, 180f));
        UiKit.Label("Text", pulse, Vector2.Zero, new Vector2(900f, 180f), "TAP TO RUN", 120f);
        // A positive turn about z is counter-clockwise, so 90 degrees makes the up arrow point
        // left, and -90 below makes it point right.
        UiKit.Icon("Left", body, new Vector2(-300f, 150f), 90f, Icons.ArrowUp).Transform.LocalRotation = MathUtil.Euler(0f, 0f, 90f);
        UiKit.Label("Hint", body, new Vector2(0f, 150f), new Vector2(560f, 90f), "DRAG TO STEER", 52f);
        UiKit.Icon("Right", body, new Vector2(300f, 150f), 90f, Icons.ArrowUp).Transform.LocalRotation = MathUtil.Euler(0f, 0f, -90f);
    }

    private static void Failed(Transform screens)
    {
        var parts = ScreenKit.Build<FailedScreen>("FailedScreen", screens, UiPalette.Backdrop);
        var body = parts.Body.Transform;
        var screen = parts.Screen;
        // the match's verdict is the title, in front of the dim, with the cross beside it rather than over the table
        var ribbon = Ribbon(body, new Vector2(0f, 520f), "YOU LOSE", UiPalette.Danger);
        UiKit.Label("Subtitle", body, new Vector2(0f, 370f), new Vector2(900f, 90f), "LEVEL FAILED", 60f);
        // Placed relative to the ribbon, so it follows the banner. The ribbon's left edge is at
        // -450 and the badge spans -455 to -305, covering that end.
        UiKit.Image("Badge", ribbon.Transform, new Vector2(-380f, 8f), new Vector2(150f), UiPalette.Card, Icons.Circle).RaycastTarget = false;
        UiKit.Icon("Cross", ribbon.Transform, new Vector2(-380f, 8f), 90f, Icons.Cross, UiPalette.Danger);
        var pulse = ButtonKit.PulseHolder("ContinueHolder", body, new Vector2(0f, -250f), new Vector2(680f, 190f));
        // The offset belongs to the holder, so the button sits at zero inside it. Space and Enter
        // press this button and not restart.
        ButtonKit.Main(ButtonKit.Make("ContinueBtn", pulse, Vector2.Zero, new Vector2(680f, 190f), UiPalette.Go, screen.OnClickContinue, "CONTINUE", 76f, Icons.Ad));
        screen.m_RestartBtn = ButtonKit.Make("RestartBtn", body, new Vector2(0f, -500f), new Vector2(460f, 130f), UiPalette.Neutral, screen.OnClickRestartBtn, "RESTART", 60f);
    }

    /// <summary>A wide banner with a big title.</summary>
    public static Image Ribbon(Transform body, Vector2 position, string text, Color color)
    {
        var ribbon = UiKit.Image("Ribbon", body, position, new Vector2(900f, 190f), color, Icons.Button);
        ribbon.RaycastTarget = false;
        // Kept on one line: two lines at size 96 would need more than the ribbon's height of 190.
        UiKit.Label("Title", ribbon.Transform, new Vector2(0f, 8f), new Vector2(880f, 190f), text, 96f).WordWrap = false;
        return ribbon;
    }
}
