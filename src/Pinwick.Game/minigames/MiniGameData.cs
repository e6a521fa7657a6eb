using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>How one mini-game is named, dressed and unlocked. The entry with id "-1" is the decoy.</summary>
public sealed class MiniGameData : DataAsset
{
    public const string DecoyId = "-1";

    public string m_Id = string.Empty;
    public string m_Title = string.Empty;

    /// <summary>Sprite name of the icon on the completed screen's unlock panel.</summary>
    public string? m_IconBtn;

    /// <summary>Sprite name of the icon on the spin wheel's wedge and on the spin door.</summary>
    public string? m_IconSpinWheel;

    public Color m_ChartColor = Color.White;
    public Prefab? m_Prefab;
    public int m_UnlockLevel;

    public bool IsDecoy => m_Id == DecoyId;
}
