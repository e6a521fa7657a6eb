/*
 * Tests single widgets of the in-game display on hand-built scene objects, without the screens or
 * the level loop around them. HudWidgetTests runs in a GameWorld, whose PlayerData holds the
 * coins, level index and settings that the widgets read, while ChanceMeterTests needs only a
 * HeadlessHost to move time and physics. A test adds the component, fills its fields by hand, and
 * then either calls it directly or steps the host. Because the component exists before its fields
 * are set, some tests switch the object off and on again to make it start with them in place.
 */
using System.Globalization;
using System.Numerics;
using Pinwick.Core.UI;
using Pinwick.Data;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.Idle;
using Pinwick.Managers;
using Pinwick.Services;
using Pinwick.Tests.Game;
using Pinwick.UI;

namespace Pinwick.Tests.Screens;

public sealed class HudWidgetTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looks up the live player data on each use, so setting m_Value here changes the balance that
    /// the widgets see.
    /// </summary>
    private static Currency Coins => PlayerData.Instance!.m_Data.m_Currencies.m_Coin;

    private static TextLabel Label(string name, Transform parent) => new SceneObject(name, parent).AddComponent<TextLabel>();

    /// <summary>An upgrade-2 button over a ladder whose next step costs 150 and adds 2, with ads that succeed at once.</summary>
    private static (PropertyBtn Button, IncrementalManager Upgrades) UpgradeButton()
    {
        var upgrades = new SceneObject("upgrades").AddComponent<IncrementalManager>();
        // Two entries make a ladder with its top at level 2: the first is what level 1 has, the
        // second is the only step left to buy.
        upgrades.m_Property_2 = [new IdleProperty { m_Value = 5 }, new IdleProperty { m_Value = 2, m_Cost = 150 }];
        new SceneObject("ads").AddComponent<AdsManager>().m_IsAdsActive = false;
        var root = new SceneObject("PropertyBtn_2");
        var button = root.AddComponent<PropertyBtn>();
        button.m_PropertyId = 2;
        button.m_Btn = root.AddComponent<CoreButton>();
        button.m_LevelText = Label("Level", root.Transform);
        button.m_CostText = Label("Cost", root.Transform);
        button.m_ValueText = Label("Value", root.Transform);
        button.m_RewardedContainer = new SceneObject("Rewarded", root.Transform);
        button.m_CostContainer = new SceneObject("Cost", root.Transform);
        button.m_CostIcon = new SceneObject("Coin", button.m_CostContainer.Transform);
        button.m_TopLevelShade = new SceneObject("Shade", button.m_CostContainer.Transform);
        button.m_RewardedCostText = Label("RewardedCost", button.m_RewardedContainer.Transform);
        return (button, upgrades);
    }

    /// <summary>
    /// Lists the names of the sent events in order, so a test can check that exactly one was sent.
    /// </summary>
    private static List<string> Events() => GameServices.Events.Records.Select(r => r.Name).ToList();

    /// <summary>
    /// Takes the two balances around the price of 150. With 149 the advert pays and the balance
    /// stays at 149; with 150 the coins pay and 150 - 150 leaves 0.
    /// </summary>
    [Theory]
    [InlineData(149, true, 149, "rw_upgrade_ticket")]
    [InlineData(150, false, 0, "upgrade_ticket")]
    public void TheButtonOffersTheAdFaceBelowTheCostAndTheCoinFaceFromIt(int balance, bool adFace, int balanceAfter, string sent)
    {
        var (button, upgrades) = UpgradeButton();
        Coins.m_Value = balance;
        button.UpdateState();
        Assert.Equal((adFace, !adFace), (button.m_RewardedContainer!.ActiveSelf, button.m_CostContainer!.ActiveSelf));
        Assert.Equal(("150", "+2", "LEVEL 1"), (button.m_CostText!.Text, button.m_ValueText!.Text, button.m_LevelText!.Text));
        Assert.Equal("150", button.m_RewardedCostText!.Text); // the ad face names the coin price too
        Assert.Equal((true, false), (button.m_CostIcon!.ActiveSelf, button.m_TopLevelShade!.ActiveSelf));
        // No UpdateState follows, so the click itself must refresh the button.
        button.OnClick();
        // Either way of paying leads to level 2, the top of the ladder, which is why the cost text
        // and the shade below change in both cases.
        Assert.Equal((2, balanceAfter), (upgrades.m_Property_2_Level, Coins.m_Value));
        Assert.Equal([sent], Events());
        Assert.Equal(PropertyBtn.TopLevelText, button.m_CostText.Text);
        Assert.Equal((false, true), (button.m_CostIcon.ActiveSelf, button.m_TopLevelShade.ActiveSelf));
    }

    [Fact]
    public void AtTheTopTheButtonSaysComingSoonAndNoLongerReacts()
    {
        var (button, upgrades) = UpgradeButton();
        // Level 2 equals the number of entries, so there is no next step: the value text is empty
        // and the coin face stays up to carry the top-level text.
        upgrades.m_Property_2_Level = 2;
        button.UpdateState();
        Assert.Equal((PropertyBtn.TopLevelText, string.Empty, "LEVEL 2"), (button.m_CostText!.Text, button.m_ValueText!.Text, button.m_LevelText!.Text));
        Assert.False(button.m_Btn!.Interactable);
        Assert.Equal((false, true), (button.m_RewardedContainer!.ActiveSelf, button.m_CostContainer!.ActiveSelf));
    }

    [Theory]
    [InlineData(200, 50)]
    [InlineData(50, 200)]
    public void TheCoinCounterCountsTowardsTheBalanceAndSettlesOnIt(int from, int to)
    {
        Coins.m_Value = from;
        var bar = new SceneObject("coins").AddComponent<CurrencyBar>();
        bar.m_CurrencyText = Label("Text", bar.Transform);
        bar.m_IncreaseSpeed = 6f;
        // With false the counter takes over the balance at once, which gives the count a known
        // start.
        bar.UpdateCurrency(false);
        Coins.m_Value = to;
        _world.Host.Step(10);
        float midway = bar.DisplayedAmount;
        // The bounds lie one inside both ends, 51 to 199 for either case, so a counter that jumped
        // or stood still fails.
        Assert.InRange(midway, Math.Min(from, to) + 1, Math.Max(from, to) - 1);
        _world.Host.RunFor(5f);
        Assert.Equal(to.ToString(CultureInfo.InvariantCulture), bar.m_CurrencyText.Text);
        // The inner number may rest up to one above the balance while the text shows the whole
        // coins: 50.4 still reads 50. This holds for counting up and down.
        Assert.InRange(bar.DisplayedAmount, to, to + 1f);
    }

    [Fact]
    public void ASettledCoinCounterKeepsItsTextAndRewritesItWhenSomethingElseChangedIt()
    {
        Coins.m_Value = 1234;
        var bar = new SceneObject("coins").AddComponent<CurrencyBar>();
        bar.m_CurrencyText = Label("Text", bar.Transform);
        bar.UpdateCurrency(false);
        var shown = bar.m_CurrencyText.Text;
        _world.Host.Step(3);
        // Compares the reference and not the characters, so a settled counter that builds an equal
        // new string in a later frame fails.
        Assert.Same(shown, bar.m_CurrencyText.Text);

        bar.m_CurrencyText.Text = "overwritten";
        // No call to UpdateCurrency here: the bar has to notice the foreign text by itself in the
        // next frame.
        _world.Host.Step();
        Assert.Equal("1234", bar.m_CurrencyText.Text);
        Coins.m_Value = 99;
        bar.UpdateCurrency(false);
        Assert.Equal("99", bar.m_CurrencyText.Text);
    }

    [Fact]
    public void TheLevelLabelShowsTheLevelNumberWhenSwitchedOn()
    {
        // The index counts from zero and the label from one, so 11 reads as Level 12.
        PlayerData.Instance!.m_Data.m_CurrentLevelIndex = 11;
        var bar = new SceneObject("level").AddComponent<LevelBar>();
        bar.m_LevelText = Label("Text", bar.Transform);
        // The label was assigned after the component was added, so the object is switched off and
        // on to fill it on enabling.
        bar.SceneObject.SetActive(false);
        bar.SceneObject.SetActive(true);
        Assert.Equal("Level 12", bar.m_LevelText.Text);
    }

    [Fact]
    public void TheSettingsSwitchesFlipAndTheirOffMarksFollowAtTheNextPhysicsStep()
    {
        var bar = new SceneObject("settings").AddComponent<SettingsBar>();
        bar.m_SoundDisableIcon = new SceneObject("soundOff", bar.Transform);
        bar.m_HapticDisableIcon = new SceneObject("hapticOff", bar.Transform);
        var settings = PlayerData.Instance!.m_Data.m_Settings;
        bar.OnClickBtnSound();
        // The click changes the setting at once, but the marks follow in a physics step, so some
        // time has to pass before they are read.
        _world.Host.RunFor(0.05f);
        Assert.Equal((false, true), (settings.m_IsSoundOn, settings.m_IsHapticOn));
        Assert.Equal((true, false), (bar.m_SoundDisableIcon.ActiveSelf, bar.m_HapticDisableIcon.ActiveSelf));
        // Both clicks fall before the next physics step: haptics go off and sound comes back on,
        // so the two marks swap.
        bar.OnClickBtnHaptic();
        bar.OnClickBtnSound();
        _world.Host.RunFor(0.05f);
        Assert.Equal((false, true), (bar.m_SoundDisableIcon.ActiveSelf, bar.m_HapticDisableIcon.ActiveSelf));
        // Flipping the switches changes the data in memory only and writes no file.
        Assert.False(File.Exists(_world.DataFile));
    }

    [Fact]
    public void TheSettingsButtonOpensAndClosesTheBarInTurn()
    {
        var bar = new SceneObject("settings").AddComponent<SettingsBar>();
        var open = CountingFeedback.OnNewPlayer("open", bar.Transform, out var openPlayer);
        var close = CountingFeedback.OnNewPlayer("close", bar.Transform, out var closePlayer);
        (bar.m_ShowFeedback, bar.m_HideFeedback) = (openPlayer, closePlayer);
        bar.OnClickBtn();
        bar.OnClickBtn();
        bar.OnClickBtn();
        // Three clicks open, close and open again: two opening plays, one closing play and an open
        // bar.
        Assert.Equal((2, 1, true), (open.Plays, close.Plays, bar.IsOpen));
    }

    /// <summary>
    /// The diagonal in inches decides. 510 by 680 at 100 dpi is 5.1 by 6.8, exactly 8.5, and
    /// matches the height; 500 by 680 is about 8.44 and does not; 1080 by 1920 at 320 dpi is about
    /// 6.9.
    /// </summary>
    [Theory]
    [InlineData(510f, 680f, 100f, 1f)]
    [InlineData(500f, 680f, 100f, 0f)]
    [InlineData(1080f, 1920f, 320f, 0f)]
    public void ScreensOfEightAndAHalfInchesOrMoreMatchTheHeight(float width, float height, float dpi, float match) =>
        Assert.Equal(match, CanvasScaleMatch.MatchFor(width, height, dpi));
}

/// <summary>
/// Checks the meter's two halves apart: the multiplier picked by collisions, and the indicator
/// moved by its routine.
/// </summary>
public sealed class ChanceMeterTests
{
    [Fact]
    public void TheMultiplierIsTheLastZoneEnteredAndTwoBeforeAnyZone()
    {
        var host = new HeadlessHost();
        var meter = new SceneObject("meter").AddComponent<ChanceMeter>();
        var entries = CountingFeedback.OnNewPlayer("change", meter.Transform, out var change);
        meter.m_OnChangeValueFeedback = change;
        meter.m_Multipliers.Add(Zone(meter, new Vector2(0, 0), 3));
        meter.m_Multipliers.Add(Zone(meter, new Vector2(20, 0), 5));
        // A collider that is no multiplier zone. Touching it must neither change the value nor
        // play the feedback.
        var stray = new SceneObject("stray", meter.Transform).AddComponent<BoxCollider2D>();
        stray.Size = new Vector2(8, 8);
        stray.Transform.Position = new Vector3(40, 0, 0);
        var pointer = new SceneObject("pointer", meter.Transform);
        // Starts far from the colliders, so the first check sees the default of 2 and no plays.
        pointer.Transform.Position = new Vector3(-100, 0, 0);
        var trigger = pointer.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector2(2, 2);
        meter.m_SelectorCollisionEmitter = pointer.AddComponent<Core.Utilities.CollisionEmitter>();
        // The emitter was assigned after the meter was added, so the meter is enabled anew with it
        // in place.
        meter.SceneObject.SetActive(false);
        meter.SceneObject.SetActive(true);
        host.RunFor(0.1f);
        Assert.Equal((2, 0), (meter.m_SelectedMultiplyValue, entries.Plays));
        // The pointer is 2 wide and the zones reach from -9 to 9 and from 11 to 29, so it touches
        // one at a time. At 40 it meets only the stray collider, and the 3 from before must stay.
        foreach (var (x, expected) in new[] { (20f, 5), (0f, 3), (40f, 3) })
        {
            pointer.Transform.Position = new Vector3(x, 0, 0);
            host.RunFor(0.1f);
            Assert.Equal(expected, meter.m_SelectedMultiplyValue);
        }
        // One play for each zone entered, none for the stray collider.
        Assert.Equal(2, entries.Plays);
    }

    /// <summary>
    /// Makes a square zone 18 wide, centred on the given point; the caller adds it to the meter's
    /// list.
    /// </summary>
    private static ChanceMeter.Multiplier Zone(ChanceMeter meter, Vector2 at, int value)
    {
        var collider = new SceneObject("zone" + value, meter.Transform).AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(18, 18);
        collider.Transform.Position = new Vector3(at, 0);
        return new ChanceMeter.Multiplier { m_Collider = collider, m_Value = value };
    }

    [Fact]
    public void TheIndicatorSwingsBetweenItsEndsUntilStopped()
    {
        var host = new HeadlessHost();
        var meter = new SceneObject("meter").AddComponent<ChanceMeter>();
        meter.m_Indicator = new SceneObject("indicator").Transform;
        meter.m_StartPos = new SceneObject("start").Transform;
        meter.m_EndPos = new SceneObject("end").Transform;
        // The start stays at the origin, so the swing runs along x from 0 to 100.
        meter.m_EndPos.Position = new Vector3(100, 0, 0);
        // The curve peaks at 10, yet the highest position must be the end at x = 100 and not
        // beyond it.
        meter.m_IndicatorCurve = AnimationCurve.FromPoints((0f, 0f), (0.5f, 10f), (1f, 0f));
        meter.m_IndicatorSpeed = 2f;
        meter.StartMeter();
        var xs = new List<float>();
        for (int i = 0; i < 90; i++)
        {
            host.Step();
            xs.Add(meter.m_Indicator.Position.X);
        }
        Assert.InRange(xs.Max(), 99f, 100f);
        // Skips the first 40 frames, so a reading near 0 is a return from the far end and not the
        // start of the swing.
        Assert.InRange(xs.Skip(40).Min(), 0f, 1f);
        meter.StopMeter();
        // Lets the routine wind down before the resting place is read; five more frames must then
        // leave it there.
        host.Step(2);
        var stopped = meter.m_Indicator.Position;
        host.Step(5);
        Assert.Equal(stopped, meter.m_Indicator.Position);
        Assert.True(meter.m_IndicatorRoutine!.IsDone);
    }
}
