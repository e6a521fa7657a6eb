using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>Plays an authored feedback player that may be absent (a missing reference is a content matter).</summary>
internal static class FeedbackPlay
{
    public static void Play(this FeedbackPlayer? player)
    {
        if (EngineObject.Alive(player)) player!.PlayFeedbacks();
    }
}
