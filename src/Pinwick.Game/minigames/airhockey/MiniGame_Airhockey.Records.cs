using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>The air-hockey game's level ladder: one record per difficulty level, kept in the remote variables.</summary>
public partial class MiniGame_Airhockey : MiniGame<MiniGame_Airhockey.MiniGameLevelProperty>
{
    /// <summary>The tuning of one air-hockey level.</summary>
    public sealed class MiniGameLevelProperty
    {
        public string? m_LevelTitle;
        public float m_RivalMovementDelay = 1f;
        public float m_RivalMovementDuration = 1f;
    }

    public override List<MiniGameLevelProperty>? m_MiniGameLevelProperties
    {
        get => RemoteVariables.Instance!.m_Data.m_MiniGameLevelProperties_Airhockey;
        set => RemoteVariables.Instance!.m_Data.m_MiniGameLevelProperties_Airhockey = value;
    }

    protected override ref int SavedLevel => ref Player.m_Data.m_MiniGame_AirhockeyLevel;

    protected override string? LevelTitle(MiniGameLevelProperty entry) => entry.m_LevelTitle;
}
