using Pinwick.Engine;

namespace Pinwick.Idle;

/// <summary>The authored content of the upgrade manager: three ladders with the inputs of their costs.</summary>
public sealed class UpgradeLadders : DataAsset
{
    /// <summary>One ladder: its steps and the base cost and multiplier that made their costs.</summary>
    public sealed class Ladder
    {
        public float m_BaseCost;
        public float m_CostMultiplier;
        public List<IdleProperty> m_Steps = new();

        /// <summary>Copies for one manager, so managers never share steps.</summary>
        public (float BaseCost, float CostMultiplier, List<IdleProperty> Steps) Take() =>
            (m_BaseCost, m_CostMultiplier, m_Steps.ConvertAll(s => new IdleProperty { m_Value = s.m_Value, m_Cost = s.m_Cost }));
    }

    public Ladder m_Property_1 = new();
    public Ladder m_Property_2 = new();
    public Ladder m_Property_3 = new();
}
