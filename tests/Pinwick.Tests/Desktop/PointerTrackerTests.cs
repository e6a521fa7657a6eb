/*
 * Checks how sampled mouse state becomes finger events, and that those events reach the game
 * through the input system. The tracker remembers between samples whether a finger is down and
 * where it was last seen, so the order of samples matters and Run feeds a whole sequence to one
 * tracker. The last test compares the key table with the engine's Key values.
 */
using System.Numerics;
using Pinwick.Desktop;
using Pinwick.Engine;
using Pinwick.Engine.Input;

namespace Pinwick.Tests.Desktop;

public class PointerTrackerTests
{
    /// <summary>
    /// The two points differ in X, 10 against 30, so the X printed by Run is enough to tell them
    /// apart.
    /// </summary>
    private static readonly Vector2 A = new(10f, 20f), B = new(30f, 40f);

    private static List<string> Run(params (bool Pressed, bool Released, bool Held, Vector2 At, bool Inside)[] samples)
    {
        var tracker = new PointerTracker(0);
        var events = new List<InputEvent>();
        foreach (var s in samples) tracker.Sample(s.Pressed, s.Released, s.Held, s.At, s.Inside, events);
        return events.Select(e => $"{e.Type}@{e.Position.X}").ToList();
    }

    /// <summary>
    /// Pressed and released arrive in one sample with the button up at its end, so the press came
    /// first and both events must be sent, or a fast click would be lost.
    /// </summary>
    [Fact]
    public void AClickBetweenTwoSamplesGivesADownAndAnUp() =>
        Assert.Equal(["FingerDown@10", "FingerUp@10"], Run((true, true, false, A, true)));

    /// <summary>
    /// The second sample has the same position and gives no event. The release is back at A while
    /// the last report was B, so a move comes before the lift.
    /// </summary>
    [Fact]
    public void ADragMovesAndLiftsWhereTheButtonWasReleased() =>
        Assert.Equal(["FingerDown@10", "FingerMove@30", "FingerMove@10", "FingerUp@10"],
            Run((true, false, true, A, true), (false, false, true, A, true), (false, false, true, B, true), (false, true, false, A, true)));

    /// <summary>
    /// Both flags are set again, but here a finger was already down and the button is still held,
    /// so the release is the older of the two and ends the first touch.
    /// </summary>
    [Fact]
    public void ReleaseAndPressAgainBetweenSamplesLiftsThenTouchesAgain() =>
        Assert.Equal(["FingerDown@10", "FingerMove@30", "FingerUp@30", "FingerDown@30"],
            Run((true, false, true, A, true), (true, true, true, B, true)));

    /// <summary>
    /// The play area matters only when a touch begins; a lift that was dropped outside it would
    /// leave the finger down in the game.
    /// </summary>
    [Fact]
    public void AFingerDownKeepsReportingOutsideThePlayArea() =>
        Assert.Equal(["FingerDown@10", "FingerMove@30", "FingerUp@30"],
            Run((true, false, true, A, true), (false, false, true, B, false), (false, true, false, B, false)));

    [Theory]
    [InlineData(true, false)]  // pressed in the letterbox bar, then dragged into the play area
    [InlineData(false, true)]  // already held when the window first looked
    public void HoldsThatDidNotStartInsideAreNotTouches(bool pressed, bool inside) =>
        Assert.Empty(Run((pressed, false, true, A, inside), (false, false, true, B, true), (false, true, false, B, true)));

    /// <summary>Hands the tracker's events to the engine as one frame's input.</summary>
    private sealed class TrackerSource : IInputSource
    {
        public readonly PointerTracker Tracker = new(0);
        public readonly List<InputEvent> Pending = new();

        public void Poll(ICollection<InputEvent> events)
        {
            // The events are handed over and then cleared, so a later frame does not receive the
            // same touch again.
            foreach (var e in Pending) events.Add(e);
            Pending.Clear();
        }
    }

    [Fact]
    public void AQuickClickReachesTheGameAsADownAndAnUpInOneFrame()
    {
        var host = new HeadlessHost();
        var source = new TrackerSource();
        var input = World.GetSystem<InputSystem>();
        input.Source = source;
        var seen = new List<string>();
        input.FingerDown += f => seen.Add($"down {GameTime.FrameCount}");
        input.FingerUp += f => seen.Add($"up {GameTime.FrameCount}");
        host.Step();
        // Sampled between the first and second step, so both events belong to frame 2; neither may
        // slip to a later frame.
        source.Tracker.Sample(true, true, false, A, true, source.Pending);
        host.Step();
        Assert.Equal(["down 2", "up 2"], seen);
    }

    [Fact]
    public void EveryEngineKeyHasOneRaylibKey()
    {
        var mapped = KeyMap.Pairs.Select(p => p.Key).ToList();
        var expected = Enum.GetValues<Key>().Where(k => k != Key.None).ToList();
        // Comparing the sorted lists catches a missing key as well as one mapped twice.
        Assert.Equal(expected.Order(), mapped.Order());
        // If two engine keys shared a Raylib key, the distinct count would be the smaller one.
        Assert.Equal(mapped.Count, KeyMap.Pairs.Select(p => p.Raylib).Distinct().Count());
    }
}
