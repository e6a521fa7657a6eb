/*
 * Adds one sound and one haptic pulse to a feedback player for each track event. The event methods
 * choose a clip, a pitch and a preset, and Add does the wiring. They are meant for build time, as
 * in WheelPrefab: Add does not look for earlier effects, so a second call on the same player adds
 * another set.
 */
using Pinwick.Content.Screens;
using Pinwick.Engine;
using Pinwick.Feedbacks;

namespace Pinwick.Content;

/// <summary>
/// What each track event sounds and feels like: a sound and a haptic pulse added to the event's feedback player,
/// so the player's sound and vibration switches silence them like every other effect.
/// </summary>
public static class TrackSounds
{
    public static void GatePlus(FeedbackPlayer player) => Add(player, InterfaceSounds.Coin, 1.15f, HapticPreset.LightImpact);

    public static void GateMinus(FeedbackPlayer player) => Add(player, InterfaceSounds.Buzz, 1f, HapticPreset.Warning);

    public static void Loot(FeedbackPlayer player) => Add(player, InterfaceSounds.Pop, 1.3f, HapticPreset.LightImpact);

    public static void ObstacleHit(FeedbackPlayer player) => Add(player, InterfaceSounds.Thud, 1f, HapticPreset.HeavyImpact);

    public static void MachineFeed(FeedbackPlayer player) => Add(player, InterfaceSounds.Click, 0.7f, HapticPreset.Selection);

    /// <summary>
    /// Shares the coin clip with GatePlus and WheelStop; the lower pitch tells it apart.
    /// </summary>
    public static void MachineUnlocked(FeedbackPlayer player) => Add(player, InterfaceSounds.Coin, 0.8f, HapticPreset.Success);

    public static void DoorFeed(FeedbackPlayer player) => Add(player, InterfaceSounds.Pop, 0.9f, HapticPreset.Selection);

    public static void WheelSpin(FeedbackPlayer player) => Add(player, InterfaceSounds.Whoosh, 1f, HapticPreset.MediumImpact);

    public static void WheelTick(FeedbackPlayer player) => Add(player, InterfaceSounds.Click, 1.2f, HapticPreset.Selection);

    public static void WheelStop(FeedbackPlayer player) => Add(player, InterfaceSounds.Coin, 1f, HapticPreset.Success);

    /// <summary>
    /// WheelPrefab also uses this for its spin mode feedback, so a change is heard there too.
    /// </summary>
    public static void Finish(FeedbackPlayer player) => Add(player, InterfaceSounds.Chime, 1f, HapticPreset.MediumImpact);

    private static void Add(FeedbackPlayer player, AudioClip clip, float pitch, HapticPreset haptic)
    {
        var sound = FeedbackKit.Sound(player, clip);
        // Equal bounds leave no room for variation, so the event keeps one pitch.
        sound.MinPitch = sound.MaxPitch = pitch;
        player.SceneObject.AddComponent<PinwickFeedbackHaptics>().HapticType = haptic;
    }
}
