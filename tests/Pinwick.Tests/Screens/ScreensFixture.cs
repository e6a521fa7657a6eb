using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Engine.UI;
using Pinwick.Managers;
using Pinwick.Services;
using Pinwick.Tests.Flow;

namespace Pinwick.Tests.Screens;

/// <summary>
/// The booted game with its boot-scene screens, a scripted finger, and an ads stand-in that always fills, never
/// fails and plays two-second videos.
/// </summary>
internal sealed class ScreensFixture : IDisposable
{
    private readonly FlowFixture _flow;

    public ScreensFixture(string? remoteParameters = null, string? savedRecord = null)
    {
        _flow = new FlowFixture(remoteParameters, savedRecord);
        Script = ScriptedInput.Attach();
        GameServices.SimulatedAds.Settings = new AdsSimulationSettings
        {
            m_InitializationDelay = 0.1f,
            m_RewardedLoadDelay = 0.1f,
            m_InterstitialLoadDelay = 0.1f,
            m_RewardedFillRate = 1f,
            m_InterstitialFillRate = 1f,
            m_RewardedFailureRate = 0f,
            m_RewardedDuration = 2f,
        };
    }

    public HeadlessHost Host => _flow.Host;
    public ScriptedInput Script { get; }
    public FlowFixture Flow => _flow;

    public static GameManager Game => GameManager.Instance!;

    public void RunUntil(Func<bool> condition, string what, float timeout = 30f) =>
        Assert.True(Host.RunUntil(condition, timeout), "never " + what);

    public void WaitForRewardedAd() => RunUntil(() => GameServices.SimulatedAds.IsRewardedVideoAvailable, "had a rewarded ad ready");

    /// <summary>Taps the middle of a control through the interface, as a finger would.</summary>
    public void Tap(Component control)
    {
        var rect = RectTransform.Of(control.SceneObject).ScreenRect;
        Script.Tap(rect.Center);
        Host.Step(3);
    }

    /// <summary>Publisher events of that name sent so far.</summary>
    public int Sent(string name) => _flow.Publisher().Count(r => r.Name == name);

    public void Dispose() => _flow.Dispose();
}
