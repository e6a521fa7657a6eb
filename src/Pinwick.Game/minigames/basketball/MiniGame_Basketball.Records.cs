using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>The basketball game's level ladder: one record per difficulty level, kept in the remote variables.</summary>
public partial class MiniGame_Basketball : MiniGame<MiniGame_Basketball.MiniGameLevelProperty>
{
    /// <summary>The tuning of one basketball level.</summary>
    public sealed class MiniGameLevelProperty
    {
        public string? m_LevelTitle;
        public float m_RivalChance;
    }

    public override List<MiniGameLevelProperty>? m_MiniGameLevelProperties
    {
        get => RemoteVariables.Instance!.m_Data.m_MiniGameLevelProperties_Basketball;
        set => RemoteVariables.Instance!.m_Data.m_MiniGameLevelProperties_Basketball = value;
    }

    protected override ref int SavedLevel => ref Player.m_Data.m_MiniGame_BasketballLevel;

    protected override string? LevelTitle(MiniGameLevelProperty entry) => entry.m_LevelTitle;
}
