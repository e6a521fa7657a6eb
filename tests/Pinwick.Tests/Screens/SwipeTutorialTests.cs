/*
 * Checks the tutorial hand in two ways: as a function from gesture and time to a pose, and as an
 * overlay during the start of a basketball match. The match test has to give the game its tutorial
 * object, gesture and hint before starting. It then follows the hint text, the moving hand, a
 * swipe made over it and the moment it disappears.
 */
using System.Numerics;
using Pinwick.Content;
using Pinwick.Content.Screens;
using Pinwick.Engine;
using Pinwick.Engine.Input;
using Pinwick.Tests.MiniGames;
using Pinwick.UI;
using Gesture = Pinwick.UI.SwipeTutorial.Gesture;

namespace Pinwick.Tests.Screens;

public class SwipeTutorialTests
{
    /// <summary>Each gesture's hand moves the way a finger would: the axis it travels along and how far, and whether it presses.</summary>
    [Theory]
    [InlineData(Gesture.SwipeUp, 0f, 260f, true)]
    [InlineData(Gesture.Drag, 500f, 0f, true)]
    [InlineData(Gesture.Tap, 0f, 0f, true)]
    [InlineData(Gesture.HoldAndMove, 460f, 90f, true)]
    public void TheHandActsOutTheGesture(Gesture gesture, float travelX, float travelY, bool presses)
    {
        // 101 samples include both 0 and 1, so the first and last pose can be compared where the
        // loop closes.
        var poses = Enumerable.Range(0, 101).Select(i => SwipeTutorial.PoseAt(gesture, i / 100f)).ToList();
        float spanX = poses.Max(p => p.Offset.X) - poses.Min(p => p.Offset.X);
        float spanY = poses.Max(p => p.Offset.Y) - poses.Min(p => p.Offset.Y);
        // Ten percent either way, so a travel of 260 may measure 234 to 287. The extra 1 gives a
        // travel of zero some room as well.
        Assert.InRange(spanX, travelX * 0.9f, travelX * 1.1f + 1f);
        Assert.InRange(spanY, travelY * 0.9f, travelY * 1.1f + 1f);
        Assert.Equal(presses, poses.Any(p => p.Scale < 0.9f));
        // the stroke loops without a visible jump
        Assert.True(poses[^1].Alpha == 0f || Vector2.Distance(poses[0].Offset, poses[^1].Offset) < 1f);
    }

    /// <summary>
    /// Without a hint the text comes from the gesture; a given hint is shown as it is.
    /// </summary>
    [Theory]
    [InlineData(Gesture.Drag, null, "DRAG TO MOVE")]
    [InlineData(Gesture.SwipeUp, "SWIPE TO SHOOT", "SWIPE TO SHOOT")]
    public void AMatchStartShowsTheGamesGestureForThreeSecondsWithoutTakingTouches(Gesture gesture, string? hint, string shown)
    {
        using var fx = new BasketballFixture();
        SceneObject tutorial = null!;
        World.Build(() => tutorial = TutorialPrefab.Build(BootInterface.RootCanvas("OverlayCanvas", BootInterface.OverlaySortOrder, "Overlay")));
        fx.Game.m_SwipeTutorial = tutorial;
        (fx.Match.m_TutorialGesture, fx.Match.m_TutorialHint) = (gesture, hint);
        var swipes = 0;
        World.GetSystem<InputSystem>().SwipeStarted += _ => swipes++;

        // Does not wait for the match to be running, so the tutorial is checked from its
        // beginning.
        fx.Start(untilRunning: false);
        fx.Host.Step();
        var shownTutorial = tutorial.GetComponent<SwipeTutorial>()!;
        Assert.True(tutorial.ActiveInHierarchy);
        Assert.Equal(shown, shownTutorial.m_Hint!.Text);
        var hand = shownTutorial.m_Hand!;
        var seen = new HashSet<Vector2>();
        for (int i = 0; i < 30; i++)
        {
            fx.Host.Step();
            // The set keeps distinct positions, so a hand that stands still would leave it with a
            // single entry after 30 frames.
            seen.Add(hand.AnchoredPosition);
        }
        Assert.True(seen.Count > 10, "the hand stands still");

        fx.Fingers.Swipe(new Vector2(540f, 240f), new Vector2(540f, 700f), 6); // starts on the hand
        fx.Host.Step(8);
        // The input system reports the swipe although it began on the hand, so the overlay does
        // not swallow touches.
        Assert.Equal(1, swipes);
        // Comes on top of the frames already stepped, so the total is safely past the three
        // seconds.
        fx.Host.RunFor(3f);
        Assert.False(tutorial.ActiveSelf);
    }
}
