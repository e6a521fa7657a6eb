/*
 * Builds the gear button and its drop-down, and wires them to one SettingsBar component that
 * receives the clicks. Build creates the bar before the buttons, because their handlers are
 * methods of that instance, then stores the two off marks and the two feedback players on it.
 * Opening and Closing only assemble players; playing them is left to the bar. The panel must
 * already be in place when Opening runs, since its resting position is read there.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.Feedbacks;
using Pinwick.UI;

namespace Pinwick.Content.Screens;

/// <summary>The gear button and the drop-down with the sound and vibration switches.</summary>
public static class SettingsMenu
{
    public static SettingsBar Build(Transform body, Vector2 position)
    {
        var root = UiKit.Rect("SettingsBar", body, position, new Vector2(120f), UiKit.TopLeft);
        var bar = root.SceneObject.AddComponent<SettingsBar>();
        // The panel hangs from the centre of the 120-pixel root: its top edge is at -260 + 150 =
        // -110, which leaves 50 pixels under the gear's lower edge at -60.
        var panel = UiKit.Image("Panel", root.Transform, new Vector2(110f, -260f), new Vector2(330f, 300f), UiPalette.Pill, Icons.Rounded);
        var sound = ButtonKit.Make("SoundBtn", panel.Transform, new Vector2(0f, 66f), new Vector2(290f, 118f), UiPalette.Neutral, bar.OnClickBtnSound, "SOUND", 50f);
        bar.m_SoundDisableIcon = OffMark(sound.Transform, new Vector2(118f, 30f));
        var haptic = ButtonKit.Make("HapticBtn", panel.Transform, new Vector2(0f, -76f), new Vector2(290f, 118f), UiPalette.Neutral, bar.OnClickBtnHaptic, "VIBRATE", 50f);
        bar.m_HapticDisableIcon = OffMark(haptic.Transform, new Vector2(118f, 30f));
        var gear = ButtonKit.Make("GearBtn", root.Transform, Vector2.Zero, new Vector2(120f), UiPalette.Pill, bar.OnClickBtn);
        UiKit.Icon("Gear", gear.Transform, new Vector2(0f, 4f), 84f, Icons.Gear);
        // the drop-down stops the game clock, so it opens and closes on real time
        bar.m_ShowFeedback = FeedbackKit.Unscaled(Opening(root.Transform, panel));
        bar.m_HideFeedback = FeedbackKit.Unscaled(Closing(root.Transform, panel));
        panel.SceneObject.SetActive(false);
        return bar;
    }

    /// <summary>A red cross over the switch while it is off.</summary>
    public static SceneObject OffMark(Transform button, Vector2 position)
    {
        var mark = UiKit.Icon("OffMark", button, position, 64f, Icons.Cross, UiPalette.Danger);
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }

    private static FeedbackPlayer Opening(Transform parent, Image panel)
    {
        var player = FeedbackKit.Player("OpenFeedback", parent);
        player.SceneObject.AddComponent<SetActiveFeedback>().TargetObject = panel.SceneObject;
        var drop = player.SceneObject.AddComponent<PinwickFeedbackPosition>();
        drop.AnimatePositionTargets = [panel.SceneObject];
        drop.Space = PinwickFeedbackPosition.Spaces.RectTransform;
        // Both ends are computed once, here: the panel drops from (110, -180) to (110, -260).
        // Moving the panel after this call would not move the animation with it.
        drop.InitialPosition = new Vector3(panel.RectTransform.AnchoredPosition + new Vector2(0f, 80f), 0f);
        drop.DestinationPosition = new Vector3(panel.RectTransform.AnchoredPosition, 0f);
        drop.AnimateDurationBetweenTargets = 0f;
        // The curve passes its end value, reaching 1.06 at 70% of the time, so the panel
        // overshoots slightly before it settles.
        FeedbackKit.Scale(player, panel.Transform, AnimationCurve.FromPoints((0f, 0f), (0.7f, 1.06f), (1f, 1f)), 0.6f, 1f, 0.2f);
        return player;
    }

    private static FeedbackPlayer Closing(Transform parent, Image panel)
    {
        var player = FeedbackKit.Player("CloseFeedback", parent);
        FeedbackKit.Scale(player, panel.Transform, AnimationCurve.FromPoints((0f, 0f), (1f, 1f)), 1f, 0.6f, 0.15f);
        var off = player.SceneObject.AddComponent<SetActiveFeedback>();
        off.TargetObject = panel.SceneObject;
        off.StateOnPlay = SetActiveFeedback.States.SetInactive;
        // The delay equals the shrink's 0.15 seconds, so the panel is switched off only once the
        // shrink has run. Change both together, or the panel vanishes early or lingers small.
        off.Timing.InitialDelay = 0.15f;
        return player;
    }
}
