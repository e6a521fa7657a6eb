using Pinwick.Content.Screens;
using Pinwick.Engine;
using Pinwick.Feedbacks;

namespace Pinwick.Content;

/// <summary>
/// The sounds and pulses of the arcade tables: each adds to a feedback player's list (sound and vibration
/// follow the player's settings switches).
/// </summary>
public static class CabinetFx
{
    private static readonly Lazy<AudioClip> _win = new(ClipSynth.Win);
    private static readonly Lazy<AudioClip> _lose = new(ClipSynth.Lose);

    public static AudioClip Pop => InterfaceSounds.Pop;
    public static AudioClip Whoosh => InterfaceSounds.Whoosh;
    public static AudioClip Click => InterfaceSounds.Click;
    public static AudioClip Coin => InterfaceSounds.Coin;
    public static AudioClip Win => _win.Value;
    public static AudioClip Lose => _lose.Value;

    /// <summary>Adds <paramref name="clip"/> at a pitch and volume, and, unless none, a haptic preset.</summary>
    public static FeedbackPlayer Sound(this FeedbackPlayer player, AudioClip clip, float pitch = 1f, float volume = 0.7f, HapticPreset haptic = HapticPreset.None)
    {
        var sound = player.SceneObject.AddComponent<PinwickFeedbackSound>();
        sound.Sfx = clip;
        sound.MinVolume = sound.MaxVolume = volume;
        sound.MinPitch = sound.MaxPitch = pitch;
        if (haptic != HapticPreset.None) player.SceneObject.AddComponent<PinwickFeedbackHaptics>().HapticType = haptic;
        return player;
    }
}
