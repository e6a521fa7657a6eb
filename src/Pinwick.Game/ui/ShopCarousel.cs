using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;

namespace Pinwick.UI;

/// <summary>The shop's paged carousel: the pages sit side by side in a container that slides to show one.</summary>
public sealed class ShopCarousel : Behaviour
{
    public const float PageTweenDuration = 0.2f;

    public RectTransform? m_PageContainer;
    public GridLayout? m_PageGrid;
    public List<ShopCarouselPage> m_Pages = new();
    public int m_ActivePageIndex;

    public ShopCarouselPage m_ActivePage => m_Pages[m_ActivePageIndex];

    public void NextPage()
    {
        if (m_ActivePageIndex + 1 <= m_Pages.Count - 1) ShowPage(m_ActivePageIndex + 1);
    }

    public void PrevPage()
    {
        if (m_ActivePageIndex - 1 >= 0) ShowPage(m_ActivePageIndex - 1);
    }

    /// <summary>Slides the container to page <paramref name="_pageIndex"/> in 0.2 s; a new call starts from where it is.</summary>
    public void ShowPage(int _pageIndex)
    {
        m_ActivePageIndex = _pageIndex;
        if (m_PageContainer == null || m_PageGrid == null) return;
        var container = m_PageContainer.Transform;
        Tweens.Kill(container);
        var start = container.LocalPosition;
        Tweens.MoveLocalTo(container, start with { X = -(m_PageGrid.CellSize.X * _pageIndex) }, PageTweenDuration);
    }

    /// <summary>Makes the container wide enough for every page, with the grid's spacing and its left and right offsets.</summary>
    public void SetScrollRectWidth()
    {
        if (m_PageContainer == null || m_PageGrid == null) return;
        var grid = RectTransform.Of(m_PageGrid.SceneObject);
        float width = (m_PageGrid.CellSize.X + m_PageGrid.Spacing.X) * m_Pages.Count + grid.OffsetMin.X + grid.OffsetMax.X;
        m_PageContainer.SizeDelta = new Vector2(width, m_PageContainer.SizeDelta.Y);
    }
}
