using Pinwick.Content.Screens;
using Pinwick.Engine;
using Pinwick.Feedbacks;

namespace Pinwick.Content;

/// <summary>
/// The sound and the haptic pulse that go with the golf and skee-ball tables' motions: each is added to a player
/// that already moves something, and both stay silent while the player's switches are off.
/// </summary>
public static class BallGameFx
{
    /// <summary>Adds <paramref name="clip"/> and a <paramref name="haptic"/> pulse to <paramref name="player"/>; returns it.</summary>
    public static FeedbackPlayer With(FeedbackPlayer player, AudioClip clip, HapticPreset haptic, float volume = 0.7f)
    {
        var sound = FeedbackKit.Sound(player, clip);
        sound.MinVolume = sound.MaxVolume = volume;
        player.SceneObject.AddComponent<PinwickFeedbackHaptics>().HapticType = haptic;
        return player;
    }

    /// <summary>The swing or roll: a whoosh and a light tap.</summary>
    public static FeedbackPlayer Shot(FeedbackPlayer player) => With(player, InterfaceSounds.Whoosh, HapticPreset.LightImpact);

    /// <summary>A ball dropping in: the coin chime and a firm tap.</summary>
    public static FeedbackPlayer Score(FeedbackPlayer player) => With(player, InterfaceSounds.Coin, HapticPreset.MediumImpact);

    /// <summary>A ball knocking against a rim: a short pop.</summary>
    public static FeedbackPlayer Knock(FeedbackPlayer player) => With(player, InterfaceSounds.Pop, HapticPreset.SoftImpact, 0.45f);

    public static FeedbackPlayer Won(FeedbackPlayer player) => With(player, InterfaceSounds.Win, HapticPreset.Success);

    public static FeedbackPlayer Lost(FeedbackPlayer player) => With(player, InterfaceSounds.Lose, HapticPreset.Failure);
}
