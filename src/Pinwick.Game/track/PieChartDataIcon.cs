using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>The icon object on a wedge of the wheel; its label shows the wedge's game icon.</summary>
public sealed class PieChartDataIcon : Behaviour
{
    public WorldLabel? m_Image;
}
