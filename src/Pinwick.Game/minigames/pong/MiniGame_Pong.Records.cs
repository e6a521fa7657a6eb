using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>The cup-pong game's level ladder: one record per difficulty level, kept in the remote variables.</summary>
public partial class MiniGame_Pong : MiniGame<MiniGame_Pong.MiniGameLevelProperty>
{
    /// <summary>The tuning of one cup-pong level.</summary>
    public sealed class MiniGameLevelProperty
    {
        public string? m_LevelTitle;
        public float m_RivalChance;
    }

    public override List<MiniGameLevelProperty>? m_MiniGameLevelProperties
    {
        get => RemoteVariables.Instance!.m_Data.m_MiniGameLevelProperties_Pong;
        set => RemoteVariables.Instance!.m_Data.m_MiniGameLevelProperties_Pong = value;
    }

    protected override ref int SavedLevel => ref Player.m_Data.m_MiniGame_PongLevel;

    protected override string? LevelTitle(MiniGameLevelProperty entry) => entry.m_LevelTitle;
}
