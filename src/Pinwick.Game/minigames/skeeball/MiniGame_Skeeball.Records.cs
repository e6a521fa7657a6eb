using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>The skee-ball game's level ladder: one record per difficulty level, kept in the remote variables.</summary>
public partial class MiniGame_Skeeball : MiniGame<MiniGame_Skeeball.MiniGameLevelProperty>
{
    /// <summary>The tuning of one skee-ball level.</summary>
    public sealed class MiniGameLevelProperty
    {
        public string? m_LevelTitle;
    }

    public override List<MiniGameLevelProperty>? m_MiniGameLevelProperties
    {
        get => RemoteVariables.Instance!.m_Data.m_MiniGameLevelProperties_Skeeball;
        set => RemoteVariables.Instance!.m_Data.m_MiniGameLevelProperties_Skeeball = value;
    }

    protected override ref int SavedLevel => ref Player.m_Data.m_MiniGame_SkeeballLevel;

    protected override string? LevelTitle(MiniGameLevelProperty entry) => entry.m_LevelTitle;
}
