using Pinwick.Engine;

namespace Pinwick.Managers;

/// <summary>Tells the player that no rewarded video is ready; hides itself after <see cref="m_HideDelay"/> seconds.</summary>
public sealed class RewardStatePopup : Behaviour
{
    public SceneObject? m_Container;
    public float m_HideDelay = 2f;
    public float m_Time;

    public void Show()
    {
        m_Time = 0f;
        if (m_Container != null) m_Container.SetActive(true);
    }

    public void Hide()
    {
        if (m_Container != null) m_Container.SetActive(false);
    }

    protected override void OnFrame()
    {
        m_Time += GameTime.DeltaTime;
        if (m_Time >= m_HideDelay) Hide();
    }
}
