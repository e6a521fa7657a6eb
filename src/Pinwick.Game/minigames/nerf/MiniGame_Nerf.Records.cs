using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>The foam-dart game's level ladder: one record per difficulty level, kept in the remote variables.</summary>
public partial class MiniGame_Nerf : MiniGame<MiniGame_Nerf.MiniGameLevelProperty>
{
    /// <summary>The tuning of one foam-dart level.</summary>
    public sealed class MiniGameLevelProperty
    {
        public string? m_LevelTitle;
        public float m_TargetMoveSpeed = 1.5f;
        public float m_TargetSpawnDelay = 2f;
        public float m_RivalChance = 0.5f;
    }

    public override List<MiniGameLevelProperty>? m_MiniGameLevelProperties
    {
        get => RemoteVariables.Instance!.m_Data.m_MiniGameLevelProperties_Nerf;
        set => RemoteVariables.Instance!.m_Data.m_MiniGameLevelProperties_Nerf = value;
    }

    protected override ref int SavedLevel => ref Player.m_Data.m_MiniGame_NerfLevel;

    protected override string? LevelTitle(MiniGameLevelProperty entry) => entry.m_LevelTitle;
}
