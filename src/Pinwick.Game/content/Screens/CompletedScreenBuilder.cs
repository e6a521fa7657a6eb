/*
 * Lays out the screen shown after a won level and stores its controls in the CompletedScreen's
 * fields. Build places the parts on the body from back to front: banner, gift box, chance meter
 * with the claim button, collect button, and last the unlock panel. The claim and collect buttons
 * call methods of the screen. FlyTo has to be called afterwards, once the coin counter exists,
 * because Build leaves the flying tickets without a target.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.UI;

namespace Pinwick.Content.Screens;

/// <summary>The completed screen: banner, unlock progress, chance meter with the claim button, collect, unlock panel.</summary>
public static class CompletedScreenBuilder
{
    /// <summary>
    /// Centre of the claim button measured from the body's centre; the button and the ticket spawn
    /// point both use it, so they move together.
    /// </summary>
    private static readonly Vector2 ClaimAt = new(0f, -170f);

    public static CompletedScreen Build(Transform screens)
    {
        var parts = ScreenKit.Build<CompletedScreen>("CompletedScreen", screens, UiPalette.Backdrop);
        var body = parts.Body.Transform;
        var screen = parts.Screen;
        var ribbon = FlowScreens.Ribbon(body, new Vector2(0f, 665f), "YOU WIN!", UiPalette.Go);
        UiKit.Icon("Star", ribbon.Transform, new Vector2(-360f, 8f), 120f, Icons.Star, UiPalette.Gold);
        UiKit.Label("Subtitle", body, new Vector2(0f, 522f), new Vector2(900f, 76f), "LEVEL COMPLETE", 56f);
        GiftBox(body, screen);
        screen.m_ChanceMeter = ChanceMeterBuilder.Build(body, new Vector2(0f, 110f));
        // The claim button is a child of the meter, so it moves with the meter and goes inactive
        // with it.
        Claim(screen.m_ChanceMeter.Transform, screen);
        Collect(body, screen);
        screen.m_MiniGameContainer = UnlockPanel.Build(body, screen);
        screen.m_TicketPrefab = FlyingTicket();
        // A direct child of the body, so ClaimAt applies unshifted and the tickets start from the
        // middle of the claim button.
        var spawn = UiKit.Rect("TicketSpawnPoint", body, ClaimAt, new Vector2(10f));
        spawn.Transform.LocalScale = new Vector3(30f, 30f, 1f);
        screen.m_TicketSpawnPoint = spawn.Transform;
        screen.m_TicketSpawnHaptic = FeedbackKit.Pop("TicketSpawnHaptic", body, spawn.Transform, InterfaceSounds.Whoosh, HapticPreset.MediumImpact);
        return screen;
    }

    /// <summary>The reward's tickets fly to the top bar's coin counter, which pops as each one lands.</summary>
    public static void FlyTo(CompletedScreen screen, Transform coin)
    {
        screen.m_TicketMoveTarget = coin;
        screen.m_TicketHaptic = FeedbackKit.Pop("TicketHaptic", screen.Transform, coin, InterfaceSounds.Coin, HapticPreset.LightImpact);
    }

    /// <summary>
    /// Fills the box that shows progress towards the next game; the icon, name, percentage and
    /// slider are stored in the screen so that it can update them.
    /// </summary>
    private static void GiftBox(Transform body, CompletedScreen screen)
    {
        var box = UiKit.Image("GiftBox", body, new Vector2(0f, 380f), new Vector2(880f, 180f), UiPalette.Pill, Icons.Rounded);
        box.RaycastTarget = false;
        UiKit.Image("IconBack", box.Transform, new Vector2(-350f, 0f), new Vector2(150f), UiPalette.Card, Icons.Circle).RaycastTarget = false;
        screen.m_NextGameIcon = UiKit.Icon("NextGameIcon", box.Transform, new Vector2(-350f, 0f), 120f, Icons.Gift, UiPalette.Splash);
        var caption = UiKit.Label("Caption", box.Transform, new Vector2(0f, 44f), new Vector2(460f, 60f), "NEXT GAME", 44f);
        // Left-aligned in a 460-wide box centred on 0, the text starts at -230, close to the left
        // end of the progress track at 70 - 310 = -240.
        caption.Alignment = TextLabel.Align.Left;
        caption.WordWrap = false;
        screen.m_NextGameText = caption;
        screen.m_GiftBoxProgressText = UiKit.Label("Percent", box.Transform, new Vector2(300f, 44f), new Vector2(180f, 60f), "%0", 52f, UiPalette.Gold);
        UiKit.Image("Track", box.Transform, new Vector2(70f, -30f), new Vector2(620f, 44f), UiPalette.Ink, Icons.Rounded).RaycastTarget = false;
        // Shares the track's centre but is 8 units shorter at each end and 7 lower at top and
        // bottom, so the track shows as a rim around the fill.
        var slider = UiKit.Rect("MiniGameSlider", box.Transform, new Vector2(70f, -30f), new Vector2(604f, 30f)).SceneObject.AddComponent<Slider>();
        // Display only; the player must not be able to drag the progress.
        slider.Interactable = false;
        var fill = UiKit.Stretch("Fill", slider.Transform);
        var image = fill.SceneObject.AddComponent<Image>();
        image.Color = UiPalette.Gold;
        image.Sprite = Icons.Rounded;
        slider.FillRect = fill;
        screen.m_MiniGameSlider = slider;
        screen.m_GiftBoxContainer = box.SceneObject;
    }

    private static void Claim(Transform meter, CompletedScreen screen)
    {
        // Converts ClaimAt from the body's space to the meter's, which sits at y 110: -170 - 110 =
        // -280. The 110 must match the meter's position in Build, or the button and the ticket
        // spawn point drift apart.
        var holder = ButtonKit.PulseHolder("ClaimHolder", meter, ClaimAt - new Vector2(0f, 110f), new Vector2(740f, 200f));
        var claim = ButtonKit.Make("ClaimBtn", holder, Vector2.Zero, new Vector2(740f, 200f), UiPalette.Go, screen.OnClickClaimBtn);
        UiKit.Icon("Ad", claim.Transform, new Vector2(-270f, 6f), 100f, Icons.Ad);
        // The multiplier and the reward are labels of their own, since Make does not return the
        // text it creates and the screen needs to rewrite them.
        screen.m_ClaimBtnMultiplierText = UiKit.Label("Multiplier", claim.Transform, new Vector2(-110f, 6f), new Vector2(180f, 200f), "x2", 96f, UiPalette.Gold);
        UiKit.Icon("Coin", claim.Transform, new Vector2(50f, 6f), 80f, Icons.Coin);
        screen.m_ClaimBtnRewardText = UiKit.Label("Reward", claim.Transform, new Vector2(200f, 6f), new Vector2(240f, 200f), "+0", 84f);
        screen.m_ClaimBtn = claim;
    }

    private static void Collect(Transform body, CompletedScreen screen)
    {
        var collect = ButtonKit.Make("CollectBtn", body, new Vector2(0f, -440f), new Vector2(500f, 130f), UiPalette.Neutral, screen.OnClickCollectBtn);
        UiKit.Label("Text", collect.Transform, new Vector2(-70f, 5f), new Vector2(280f, 130f), "COLLECT", 58f);
        UiKit.Icon("Coin", collect.Transform, new Vector2(110f, 2f), 64f, Icons.Coin);
        screen.m_CollectBtnRewardText = UiKit.Label("Reward", collect.Transform, new Vector2(185f, 5f), new Vector2(110f, 130f), "0", 58f);
        screen.m_CollectBtn = collect;
        // Space and Enter press collect, not claim, so the keyboard default is the button without
        // the ad icon.
        ButtonKit.Main(collect);
    }

    /// <summary>
    /// The prefab gets a build function and not a finished object. The ticket is created without a
    /// parent, so the code that spawns it has to place it in the interface.
    /// </summary>
    private static Prefab FlyingTicket() => new("FlyingTicket", () =>
    {
        var rect = RectTransform.Create("FlyingTicket");
        rect.SizeDelta = new Vector2(96f, 64f);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = Icons.Ticket;
        image.Color = Palette.Ticket;
        // Tickets in flight must not catch touches meant for the buttons beneath them.
        image.RaycastTarget = false;
        return rect.SceneObject;
    });
}
