using Pinwick.Engine;

namespace Pinwick.Game;

/// <summary>A prepared row of doors; its children, in order, are its doors.</summary>
public sealed class SpinDoorTemplate : Behaviour
{
    public int m_SpinDoorCount;
}
