using System.Globalization;
using Pinwick.Core.UI;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.Services;

namespace Pinwick.UI;

/// <summary>
/// Shows the simulated ads SDK's full-screen ads over everything: the kind of ad, a count-down, and a button that
/// closes it early (a rewarded video closed early counts as skipped, so it pays nothing).
/// </summary>
public sealed class AdOverlay : Behaviour
{
    public SceneObject? m_Container;
    public TextLabel? m_TitleText;
    public TextLabel? m_CountdownText;
    public TextLabel? m_CloseText;
    public CoreButton? m_CloseButton;

    private SimulatedAdsSdk? _sdk;

    /// <summary>The ad on screen, if any.</summary>
    public AdPresentation? Current { get; private set; }

    protected override void OnEnabled()
    {
        _sdk = GameServices.SimulatedAds;
        _sdk.PresentationStarted += OnPresentationStarted;
        _sdk.PresentationEnded += OnPresentationEnded;
        if (m_CloseButton != null) m_CloseButton.onClick += OnClickClose;
    }

    protected override void OnDisabled()
    {
        if (_sdk is not null)
        {
            _sdk.PresentationStarted -= OnPresentationStarted;
            _sdk.PresentationEnded -= OnPresentationEnded;
        }
        if (m_CloseButton != null) m_CloseButton.onClick -= OnClickClose;
    }

    protected override void OnFrame()
    {
        if (Current is null || m_CountdownText == null) return;
        m_CountdownText.Text = ((int)MathF.Ceiling(Current.Remaining(GameTime.RealtimeAsDouble))).ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickClose() => Current?.Close();

    private void OnPresentationStarted(AdPresentation _ad)
    {
        Current = _ad;
        bool rewarded = _ad.Format == AdFormat.Rewarded;
        if (m_TitleText != null) m_TitleText.Text = rewarded ? "REWARDED VIDEO" : "ADVERTISEMENT";
        if (m_CloseText != null) m_CloseText.Text = rewarded ? "SKIP" : "CLOSE";
        OnFrame();
        if (m_Container != null) m_Container.SetActive(true);
    }

    private void OnPresentationEnded(AdPresentation _ad)
    {
        if (!ReferenceEquals(_ad, Current)) return;
        Current = null;
        if (m_Container != null) m_Container.SetActive(false);
    }
}
