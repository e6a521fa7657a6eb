using Pinwick.Content.Screens;
using Pinwick.Engine;
using Pinwick.Feedbacks;

namespace Pinwick.Content;

/// <summary>The sound and the haptic pulse that go with a table's motions (silenced by the settings' switches).</summary>
public static class MatchFeel
{
    /// <summary>
    /// Adds <paramref name="clip"/> at about <paramref name="pitch"/> (spread a little around it unless
    /// <paramref name="spread"/> is off) and, unless none, a <paramref name="haptic"/> pulse to <paramref name="player"/>.
    /// </summary>
    public static FeedbackPlayer Feel(this FeedbackPlayer player, AudioClip clip, HapticPreset haptic = HapticPreset.None, float pitch = 1f,
        float volume = 0.7f, bool spread = true)
    {
        var sound = FeedbackKit.Sound(player, clip);
        sound.MinVolume = sound.MaxVolume = volume;
        sound.MinPitch = spread ? pitch * 0.94f : pitch;
        sound.MaxPitch = spread ? pitch * 1.06f : pitch;
        if (haptic != HapticPreset.None) player.SceneObject.AddComponent<PinwickFeedbackHaptics>().HapticType = haptic;
        return player;
    }

    /// <summary>Switches <paramref name="target"/> on or off <paramref name="delay"/> seconds after <paramref name="player"/> plays.</summary>
    public static FeedbackPlayer Switch(this FeedbackPlayer player, SceneObject target, bool on, float delay = 0f)
    {
        var set = player.SceneObject.AddComponent<SetActiveFeedback>();
        set.TargetObject = target;
        set.StateOnPlay = on ? SetActiveFeedback.States.SetActive : SetActiveFeedback.States.SetInactive;
        set.Timing.InitialDelay = delay;
        return player;
    }
}
