using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.UI;

/// <summary>One page of the shop's carousel.</summary>
public sealed class ShopCarouselPage : Behaviour
{
    public RectTransform? m_Rect;

    protected override void OnCreated() => m_Rect = RectTransform.Of(SceneObject);
}
