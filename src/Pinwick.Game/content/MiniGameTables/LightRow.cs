using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>Lays its object's children out in a centred row along its local x axis (the scoreboard's lights).</summary>
public sealed class LightRow : Behaviour
{
    public float m_Spacing = 0.55f;

    protected override void OnLateFrame()
    {
        int n = Transform.ChildCount;
        for (int i = 0; i < n; i++)
        {
            var target = new Vector3((i - (n - 1) * 0.5f) * m_Spacing, 0f, 0f);
            var child = Transform.GetChild(i);
            if (child.LocalPosition != target) child.LocalPosition = target;
        }
    }
}
