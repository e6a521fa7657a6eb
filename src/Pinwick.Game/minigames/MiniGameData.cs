using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>How one mini-game is named, dressed and unlocked. The entry with id "-1" is the decoy.</summary>
public sealed class MiniGameData : DataAsset
{
    public const string DecoyId = "-1";

    public string m_Id = string.Empty;
    public string m_Title = string.Empty;
    public Color m_ChartColor = Color.White;
    public Prefab? m_Prefab;
    public int m_UnlockLevel;

    public bool IsDecoy => m_Id == DecoyId;
}
