using Pinwick.Managers;

namespace Pinwick.Game;

/// <summary>The horse-race game's level ladder: one record per difficulty level, kept in the remote variables.</summary>
public partial class MiniGame_Horse : MiniGame<MiniGame_Horse.MiniGameLevelProperty>
{
    /// <summary>The tuning of one horse-race level.</summary>
    public sealed class MiniGameLevelProperty
    {
        public string? m_LevelTitle;
        public float m_RivalRandomShootWaitTime_Min;
        public float m_RivalRandomShootWaitTime_Max = 3f;
    }

    public override List<MiniGameLevelProperty>? m_MiniGameLevelProperties
    {
        get => RemoteVariables.Instance!.m_Data.m_MiniGameLevelProperties_HorseRace;
        set => RemoteVariables.Instance!.m_Data.m_MiniGameLevelProperties_HorseRace = value;
    }

    protected override ref int SavedLevel => ref Player.m_Data.m_MiniGame_HorseRaceLevel;

    protected override string? LevelTitle(MiniGameLevelProperty entry) => entry.m_LevelTitle;
}
