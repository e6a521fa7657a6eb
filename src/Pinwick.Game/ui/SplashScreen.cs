using Pinwick.Engine.UI;
using Pinwick.LevelLoop;
using Pinwick.Managers;

namespace Pinwick.UI;

/// <summary>The splash: from clearing the old level until the new one is set up, with the level's load progress.</summary>
public sealed class SplashScreen : LoopScreen<SplashScreen>
{
    public Slider? m_LoadingSlider;

    protected override string ShowOn => LevelLoopNames.LevelClear;

    protected override string HideOn => LevelLoopNames.LevelSetup;

    protected override void OnFrame()
    {
        if (m_LoadingSlider != null) m_LoadingSlider.Value = GameManager.Instance?.m_LevelLoadProgression ?? 0f;
    }
}
