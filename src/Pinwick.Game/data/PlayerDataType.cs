namespace Pinwick.Data;

/// <summary>Which coin amount a coin display shows: the balance or the level's coins.</summary>
public enum PlayerDataType
{
    PersistentData = 0,
    TempData = 1,
}
