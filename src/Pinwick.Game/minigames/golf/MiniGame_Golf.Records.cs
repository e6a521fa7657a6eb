using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>The golf game's level ladder: one record per difficulty level, kept in the remote variables.</summary>
public partial class MiniGame_Golf : MiniGame<MiniGame_Golf.MiniGameLevelProperty>
{
    /// <summary>The tuning of one golf level.</summary>
    public sealed class MiniGameLevelProperty
    {
        public string? m_LevelTitle;
        public float m_AIHitDelay;
        public float m_RandomAngle;
    }

    public override List<MiniGameLevelProperty>? m_MiniGameLevelProperties
    {
        get => RemoteVariables.Instance!.m_Data.m_MiniGameLevelProperties_Golf;
        set => RemoteVariables.Instance!.m_Data.m_MiniGameLevelProperties_Golf = value;
    }

    protected override ref int SavedLevel => ref Player.m_Data.m_MiniGame_GolfLevel;

    protected override string? LevelTitle(MiniGameLevelProperty entry) => entry.m_LevelTitle;
}
