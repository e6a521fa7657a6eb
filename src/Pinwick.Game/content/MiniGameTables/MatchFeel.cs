using Pinwick.Engine;
using Pinwick.Feedbacks;

namespace Pinwick.Content;

/// <summary>The sound and the haptic pulse that go with a table's motions (silenced by the settings' switches).</summary>
public static class MatchFeel
{
    /// <summary>Adds <paramref name="clip"/> (its pitch spread a little around <paramref name="pitch"/>) and a haptic pulse to <paramref name="player"/>.</summary>
    public static FeedbackPlayer Feel(this FeedbackPlayer player, AudioClip clip, HapticPreset haptic, float pitch = 1f, float volume = 0.7f)
    {
        var sound = player.SceneObject.AddComponent<PinwickFeedbackSound>();
        sound.Sfx = clip;
        sound.MinVolume = sound.MaxVolume = volume;
        sound.MinPitch = pitch * 0.94f;
        sound.MaxPitch = pitch * 1.06f;
        if (haptic != HapticPreset.None) player.SceneObject.AddComponent<PinwickFeedbackHaptics>().HapticType = haptic;
        return player;
    }

    /// <summary>A player that switches <paramref name="target"/> off after <paramref name="delay"/> seconds, added to <paramref name="player"/>.</summary>
    public static FeedbackPlayer HideAfter(this FeedbackPlayer player, SceneObject target, float delay)
    {
        var hide = player.SceneObject.AddComponent<SetActiveFeedback>();
        hide.TargetObject = target;
        hide.StateOnPlay = SetActiveFeedback.States.SetInactive;
        hide.Timing.InitialDelay = delay;
        return player;
    }

    /// <summary>Switches <paramref name="target"/> on or off when <paramref name="player"/> plays.</summary>
    public static FeedbackPlayer Switch(this FeedbackPlayer player, SceneObject target, bool on)
    {
        var set = player.SceneObject.AddComponent<SetActiveFeedback>();
        set.TargetObject = target;
        set.StateOnPlay = on ? SetActiveFeedback.States.SetActive : SetActiveFeedback.States.SetInactive;
        return player;
    }
}
