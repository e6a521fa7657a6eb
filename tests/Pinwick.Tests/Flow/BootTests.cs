/*
 * Checks the state of the game right after booting: the managers and interface hosts present, ad
 * impressions written to the analytics file, and the debug flag resolved from the boot option and
 * remote parameters. Each test boots its own FlowFixture and disposes it at the end.
 */
using Pinwick.Content;
using Pinwick.Engine;
using Pinwick.Idle;
using Pinwick.Managers;
using Pinwick.Services;

namespace Pinwick.Tests.Flow;

public class BootTests
{
    [Fact]
    public void TheBootSceneHoldsTheManagersAndTheInterfaceHosts()
    {
        using var flow = new FlowFixture();
        flow.Host.Step();
        Assert.Equal(BootScene.Name, SceneCatalog.GetName(0));
        Assert.NotNull(GameManager.Instance);
        Assert.NotNull(AdsManager.Instance);
        Assert.NotNull(IncrementalManager.Instance);
        Assert.NotNull(AnalyticsController.Instance);
        // The manager must hold one entry for each step authored in the upgrade asset.
        Assert.Equal(AssetRegistry.FindFirst<UpgradeLadders>()!.m_Property_1.m_Steps.Count, IncrementalManager.Instance!.m_Property_1.Count);
        Assert.NotNull(SceneObject.Find(BootInterface.ScreensNode));
        Assert.Same(FlowFixture.Game.m_CameraBrain, CameraBrain.Main);
        Assert.Equal(ServiceConfig.Instance!.m_SdkKey, GameServices.SimulatedAds.SdkKey);
        Assert.Equal(86, GameServices.SimulatedAds.SdkKey.Length);
    }

    [Fact]
    public void AHeadlessRunLeavesTheAdImpressionsInTheAnalyticsLog()
    {
        using var flow = new FlowFixture();
        flow.Host.RunFor(10f);
        // The log sits in the fixture's temporary folder, so it is read before the fixture is
        // disposed. Ten seconds give a banner time to load and report.
        var lines = File.ReadAllLines(flow.AnalyticsFile);
        Assert.Contains(lines, l => l.Contains("\"event\":\"ad_impression\"") && l.Contains("\"ad_format\":\"Banner\""));
        Assert.Contains(lines, l => l.Contains("\"event\":\"custom_ad_impression\""));
    }

    /// <summary>
    /// Remote parameters replace the whole authored record instead of merging with it. The second
    /// case sends just a speed, so the debug flag falls back to false although the boot option
    /// asked for it.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("""{"m_Speed":20}""", false)]
    [InlineData("""{"m_IsDebug":true}""", true)]
    public void TheDebugOptionSwitchesTheAuthoredRecordAndARemoteValueWins(string? remote, bool expected)
    {
        using var flow = new FlowFixture(remoteParameters: remote, debug: true);
        // The flag is read once the loop waits for the first tap, when the remote parameters have
        // been applied.
        flow.RunUntil(GameManager.State.WaitingTapToPlay);
        Assert.Equal(expected, FlowFixture.Game.m_IsDebug);
    }
}
