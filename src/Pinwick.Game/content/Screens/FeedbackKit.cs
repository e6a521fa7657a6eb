using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.Feedbacks;

namespace Pinwick.Content.Screens;

/// <summary>The interface's authored feedback lists: screen entrances and exits, button clicks, small pops.</summary>
public static class FeedbackKit
{
    public const float ShowDuration = 0.25f;
    public const float HideDuration = 0.18f;

    /// <summary>A player on its own object; the feedbacks added to that object are its list.</summary>
    public static FeedbackPlayer Player(string name, Transform parent) => new SceneObject(name, parent).AddComponent<FeedbackPlayer>();

    /// <summary>Switches the content on, fades the backdrop in, and slides and scales the body up into place.</summary>
    public static FeedbackPlayer ScreenShow(Transform parent, SceneObject content, RectTransform body, Image? backdrop, float backdropFade = ShowDuration)
    {
        var player = Player("ShowFeedback", parent);
        var on = player.SceneObject.AddComponent<SetActiveFeedback>();
        on.TargetObject = content;
        if (backdrop != null) Fade(player, backdrop, backdrop.Color.WithAlpha(backdropFade > 0f ? 0f : 1f), backdrop.Color, backdropFade);
        var slide = player.SceneObject.AddComponent<PinwickFeedbackPosition>();
        slide.AnimatePositionTargets = [body.SceneObject];
        slide.Space = PinwickFeedbackPosition.Spaces.RectTransform;
        slide.InitialPosition = new Vector3(body.AnchoredPosition + new Vector2(0f, -90f), 0f);
        slide.DestinationPosition = new Vector3(body.AnchoredPosition, 0f);
        slide.AnimatePositionDuration = ShowDuration;
        slide.AnimateDurationBetweenTargets = 0f;
        Scale(player, body.Transform, AnimationCurve.FromPoints((0f, 0f), (0.7f, 1.05f), (1f, 1f)), 0.82f, 1f, ShowDuration);
        return player;
    }

    /// <summary>Shrinks the body a little and fades the backdrop out, then switches the content off.</summary>
    public static FeedbackPlayer ScreenHide(Transform parent, SceneObject content, RectTransform body, Image? backdrop)
    {
        var player = Player("HideFeedback", parent);
        Scale(player, body.Transform, AnimationCurve.FromPoints((0f, 0f), (1f, 1f)), 1f, 0.9f, HideDuration);
        if (backdrop != null) Fade(player, backdrop, backdrop.Color, backdrop.Color.WithAlpha(0f), HideDuration);
        var off = player.SceneObject.AddComponent<SetActiveFeedback>();
        off.TargetObject = content;
        off.StateOnPlay = SetActiveFeedback.States.SetInactive;
        off.Timing.InitialDelay = HideDuration;
        return player;
    }

    /// <summary>A quick squash of the pressed control with a click sound and a light tap.</summary>
    public static FeedbackPlayer Click(Transform button)
    {
        var player = Player("ClickFeedback", button);
        Scale(player, button, AnimationCurve.FromPoints((0f, 1f), (0.35f, 0.92f), (1f, 1f)), 0f, 1f, 0.18f);
        Sound(player, InterfaceSounds.Click);
        var haptic = player.SceneObject.AddComponent<PinwickFeedbackHaptics>();
        haptic.HapticType = HapticPreset.Selection;
        return player;
    }

    /// <summary>A scale pop of <paramref name="target"/> (1 → 1.25 → 1) with a sound.</summary>
    public static FeedbackPlayer Pop(string name, Transform parent, Transform target, AudioClip clip, HapticPreset haptic = HapticPreset.None)
    {
        var player = Player(name, parent);
        Scale(player, target, AnimationCurve.FromPoints((0f, 0f), (0.4f, 1f), (1f, 0f)), 1f, 1.25f, 0.2f);
        Sound(player, clip);
        if (haptic != HapticPreset.None) player.SceneObject.AddComponent<PinwickFeedbackHaptics>().HapticType = haptic;
        return player;
    }

    public static PinwickFeedbackScale Scale(FeedbackPlayer player, Transform target, AnimationCurve curve, float zero, float one, float duration)
    {
        var scale = player.SceneObject.AddComponent<PinwickFeedbackScale>();
        scale.AnimateScaleTarget = target;
        scale.AnimateScaleX = scale.AnimateScaleY = curve;
        scale.AnimateZ = false;
        scale.RemapCurveZero = zero;
        scale.RemapCurveOne = one;
        scale.AnimateScaleDuration = duration;
        scale.AllowAdditivePlays = true;
        return scale;
    }

    public static PinwickFeedbackSound Sound(FeedbackPlayer player, AudioClip clip)
    {
        var sound = player.SceneObject.AddComponent<PinwickFeedbackSound>();
        sound.Sfx = clip;
        sound.MinVolume = sound.MaxVolume = 0.7f;
        return sound;
    }

    /// <summary>Lets every feedback of the player run on real time, so it plays while the game clock is stopped.</summary>
    public static FeedbackPlayer Unscaled(FeedbackPlayer player)
    {
        foreach (var feedback in player.SceneObject.GetComponents<Feedback>()) feedback.Timing.TimeScale = FeedbackTiming.TimeScales.Unscaled;
        foreach (var position in player.SceneObject.GetComponents<PinwickFeedbackPosition>()) position.TimeScale = TimeScales.Unscaled;
        foreach (var scale in player.SceneObject.GetComponents<PinwickFeedbackScale>()) scale.TimeScale = TimeScales.Unscaled;
        return player;
    }

    private static void Fade(FeedbackPlayer player, Image target, Color from, Color to, float duration)
    {
        var fade = player.SceneObject.AddComponent<ColorFeedback>();
        fade.Targets.Add(target);
        fade.FromColor = from;
        fade.ToColor = to;
        fade.Duration = duration;
    }
}
