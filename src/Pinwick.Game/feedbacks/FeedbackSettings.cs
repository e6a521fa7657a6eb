using Pinwick.Data;

namespace Pinwick.Feedbacks;

/// <summary>The player's switches as the feedbacks read them; both count as on while no player record is loaded.</summary>
internal static class FeedbackSettings
{
    public static bool IsSoundOn => PlayerData.Instance?.m_Data.m_Settings.m_IsSoundOn ?? true;

    public static bool IsHapticOn => PlayerData.Instance?.m_Data.m_Settings.m_IsHapticOn ?? true;
}
