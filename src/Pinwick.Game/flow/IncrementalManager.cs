using Pinwick.Core;
using Pinwick.Data;

namespace Pinwick.Idle;

/// <summary>
/// The three upgrade ladders. The player's level on each is saved in the player record; step k belongs to
/// level k + 1. A raise is paid with coins (or given for a rewarded advertisement), saved, and announced.
/// </summary>
public sealed class IncrementalManager : SingletonComponent<IncrementalManager>
{
    internal float m_Property_1_BaseCost;
    internal float m_Property_2_BaseCost;
    internal float m_Property_3_BaseCost;
    internal float m_Property_1_CostMultiplier;
    internal float m_Property_2_CostMultiplier;
    internal float m_Property_3_CostMultiplier;

    public List<IdleProperty> m_Property_1 = new();
    public List<IdleProperty> m_Property_2 = new();
    public List<IdleProperty> m_Property_3 = new();

    public Action<IdleProperty>? onProperty_1_Upgrade;
    public Action<IdleProperty>? onProperty_2_Upgrade;
    public Action<IdleProperty>? onProperty_3_Upgrade;

    private static IncrementalData Levels => PlayerData.Instance!.m_Data.m_Incremental;

    public int m_Property_1_Level { get => Levels.m_Property_1_Level; set => Levels.m_Property_1_Level = value; }
    public int m_Property_2_Level { get => Levels.m_Property_2_Level; set => Levels.m_Property_2_Level = value; }
    public int m_Property_3_Level { get => Levels.m_Property_3_Level; set => Levels.m_Property_3_Level = value; }

    public IdleProperty? m_CurrentProperty_1 => Current(m_Property_1, m_Property_1_Level);
    public IdleProperty? m_CurrentProperty_2 => Current(m_Property_2, m_Property_2_Level);
    public IdleProperty? m_CurrentProperty_3 => Current(m_Property_3, m_Property_3_Level);

    public IdleProperty? m_NextProperty_1 => Next(m_Property_1, m_Property_1_Level);
    public IdleProperty? m_NextProperty_2 => Next(m_Property_2, m_Property_2_Level);
    public IdleProperty? m_NextProperty_3 => Next(m_Property_3, m_Property_3_Level);

    public void IncrementProperty_1(bool _isRewarded)
    {
        if (!TryRaise(m_NextProperty_1, _isRewarded)) return;
        m_Property_1_Level = Math.Max(m_Property_1_Level, 1) + 1;
        Announce(onProperty_1_Upgrade, m_CurrentProperty_1);
    }

    public void IncrementProperty_2(bool _isRewarded)
    {
        if (!TryRaise(m_NextProperty_2, _isRewarded)) return;
        m_Property_2_Level = Math.Max(m_Property_2_Level, 1) + 1;
        Announce(onProperty_2_Upgrade, m_CurrentProperty_2);
    }

    public void IncrementProperty_3(bool _isRewarded)
    {
        if (!TryRaise(m_NextProperty_3, _isRewarded)) return;
        m_Property_3_Level = Math.Max(m_Property_3_Level, 1) + 1;
        Announce(onProperty_3_Upgrade, m_CurrentProperty_3);
    }

    public void CalculateProperty_1() => CalculateProperty(m_Property_1, m_Property_1_CostMultiplier, m_Property_1_BaseCost);
    public void CalculateProperty_2() => CalculateProperty(m_Property_2, m_Property_2_CostMultiplier, m_Property_2_BaseCost);
    public void CalculateProperty_3() => CalculateProperty(m_Property_3, m_Property_3_CostMultiplier, m_Property_3_BaseCost);

    /// <summary>Costs of a ladder: the base cost for step 0, then i · multiplier · base cost, truncated to whole coins.</summary>
    public static void CalculateProperty(List<IdleProperty> _list, float _costMultiplier, float _baseCost)
    {
        for (int i = 0; i < _list.Count; i++)
            _list[i].m_Cost = i == 0 ? MathF.Truncate(_baseCost) : MathF.Truncate(i * _costMultiplier * _baseCost);
    }

    /// <summary>Takes the authored ladders and their cost inputs.</summary>
    public void Author(UpgradeLadders ladders)
    {
        (m_Property_1_BaseCost, m_Property_1_CostMultiplier, m_Property_1) = ladders.m_Property_1.Take();
        (m_Property_2_BaseCost, m_Property_2_CostMultiplier, m_Property_2) = ladders.m_Property_2.Take();
        (m_Property_3_BaseCost, m_Property_3_CostMultiplier, m_Property_3) = ladders.m_Property_3.Take();
    }

    /// <summary>Step level − 1; a saved level outside the ladder reads as its nearest end. Absent for an empty ladder.</summary>
    private static IdleProperty? Current(List<IdleProperty> ladder, int level) =>
        ladder.Count == 0 ? null : ladder[Math.Clamp(level, 1, ladder.Count) - 1];

    /// <summary>Step level; absent at the top (a saved level below 1 counts as 1).</summary>
    private static IdleProperty? Next(List<IdleProperty> ladder, int level)
    {
        int from = Math.Max(level, 1);
        return from >= ladder.Count ? null : ladder[from];
    }

    /// <summary>Pays for the next step unless it is rewarded; false when there is no next step or too few coins.</summary>
    private static bool TryRaise(IdleProperty? next, bool rewarded)
    {
        if (next is null) return false;
        if (rewarded) return true;
        var coin = PlayerData.Instance!.m_Data.m_Currencies.m_Coin;
        if (next.m_Cost > coin.m_Value) return false;
        coin.m_Value -= (int)next.m_Cost;
        return true;
    }

    private static void Announce(Action<IdleProperty>? callback, IdleProperty? step)
    {
        PlayerData.Instance!.SavePersistentData();
        if (step is not null) callback?.Invoke(step);
    }
}
