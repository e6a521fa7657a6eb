using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>The whac-a-mole game's level ladder: one record per difficulty level, kept in the remote variables.</summary>
public partial class MiniGame_Whacamole : MiniGame<MiniGame_Whacamole.MiniGameLevelProperty>
{
    /// <summary>The tuning of one whac-a-mole level.</summary>
    public sealed class MiniGameLevelProperty
    {
        public string? m_LevelTitle;
        public int m_MaxScore;
        public float m_WaitTimeForNextPop;
        public float m_RandomHitWaitTime;
    }

    public override List<MiniGameLevelProperty>? m_MiniGameLevelProperties
    {
        get => RemoteVariables.Instance!.m_Data.m_MiniGameLevelProperties_Whacamole;
        set => RemoteVariables.Instance!.m_Data.m_MiniGameLevelProperties_Whacamole = value;
    }

    protected override ref int SavedLevel => ref Player.m_Data.m_MiniGame_WhacamoleLevel;

    protected override string? LevelTitle(MiniGameLevelProperty entry) => entry.m_LevelTitle;
}
