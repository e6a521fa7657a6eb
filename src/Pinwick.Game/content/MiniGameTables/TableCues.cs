using Pinwick.Content.Screens;
using Pinwick.Engine;
using Pinwick.Feedbacks;

namespace Pinwick.Content;

/// <summary>
/// The sound and the short vibration that go with a table's effect; both are silenced by the player's settings
/// switches (the game's own sound and haptic feedback kinds).
/// </summary>
public static class TableCues
{
    private static readonly Lazy<AudioClip> _win = new(ClipSynth.Win);
    private static readonly Lazy<AudioClip> _lose = new(ClipSynth.Lose);

    public static AudioClip Whoosh => InterfaceSounds.Whoosh;
    public static AudioClip Tick => InterfaceSounds.Click;
    public static AudioClip Pop => InterfaceSounds.Pop;
    public static AudioClip Score => InterfaceSounds.Coin;
    public static AudioClip Win => _win.Value;
    public static AudioClip Lose => _lose.Value;

    /// <summary>Adds <paramref name="clip"/> (at about <paramref name="pitch"/>) and a <paramref name="haptic"/> pulse to <paramref name="player"/>.</summary>
    public static FeedbackPlayer With(this FeedbackPlayer player, AudioClip clip, HapticPreset haptic, float pitch = 1f, float volume = 0.7f)
    {
        var sound = player.SceneObject.AddComponent<PinwickFeedbackSound>();
        sound.Sfx = clip;
        sound.MinVolume = sound.MaxVolume = volume;
        sound.MinPitch = pitch * 0.94f;
        sound.MaxPitch = pitch * 1.06f;
        if (haptic != HapticPreset.None) player.SceneObject.AddComponent<PinwickFeedbackHaptics>().HapticType = haptic;
        return player;
    }

    /// <summary>A player that switches <paramref name="target"/> on or off after <paramref name="delay"/> seconds.</summary>
    public static FeedbackPlayer Switch(this FeedbackPlayer player, SceneObject target, bool on, float delay = 0f)
    {
        var set = player.SceneObject.AddComponent<SetActiveFeedback>();
        set.TargetObject = target;
        set.StateOnPlay = on ? SetActiveFeedback.States.SetActive : SetActiveFeedback.States.SetInactive;
        set.Timing.InitialDelay = delay;
        return player;
    }
}
