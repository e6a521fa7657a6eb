/*
 * Plays position and scale feedbacks in a bare game world and checks where the targets stand
 * afterwards. A test puts a player and a feedback on one object, sets targets and ranges, calls
 * PlayFeedbacks and then advances the host, since the motion goes on as frames are stepped. Fields
 * a test leaves unset keep the feedback's defaults, and several expected numbers rest on those,
 * such as the pause between targets and the scale a pulse reaches.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Engine.UI;
using Pinwick.Feedbacks;
using Pinwick.Tests.Game;

namespace Pinwick.Tests.Screens;

public sealed class MotionFeedbackTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Nothing registers the feedback with the player; being on the same object is enough for
    /// PlayFeedbacks to reach it.
    /// </summary>
    private static (FeedbackPlayer Player, T Feedback) Feedback<T>() where T : Feedback, new()
    {
        var obj = new SceneObject("feedbacks");
        var player = obj.AddComponent<FeedbackPlayer>();
        return (player, obj.AddComponent<T>());
    }

    private static SceneObject Target(string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        return obj;
    }

    [Fact]
    public void APositionFeedbackWithoutTargetsWarnsOnceAtInitialisationAndNeverMoves()
    {
        var (player, feedback) = Feedback<PinwickFeedbackPosition>();
        player.Initialise();
        player.PlayFeedbacks();
        _world.Host.Step(5);
        // Initialise, a play and five frames have all run by now, so a warning repeated by any of
        // them would make Single fail.
        Assert.Single(_world.LogLines.Entries, e => e.Message.Contains("The animate position target for", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAPauseAllTargetsStartInTheSameFrameAndEachReportsItsStart()
    {
        var (player, feedback) = Feedback<PinwickFeedbackPosition>();
        var a = Target("a", new Vector3(1, 0, 0));
        var b = Target("b", new Vector3(2, 0, 0));
        feedback.AnimatePositionTargets = [a, b];
        feedback.AnimateDurationBetweenTargets = 0f;
        feedback.DestinationPosition = new Vector3(0, 10, 0);
        int reached = 0;
        feedback.OnObjReached += () => reached++;
        player.PlayFeedbacks();
        // OnObjReached is raised when a target starts, not when it arrives: both calls have come
        // before the first frame is stepped.
        Assert.Equal(2, reached);
        Assert.True(feedback.IsMoving(0) && feedback.IsMoving(1));
        _world.Host.RunFor(0.4f);
        // Both targets end on the same point although they began at x 1 and x 2, so the
        // destination is absolute and no offset is kept.
        Assert.Equal(new Vector3(0, 10, 0), a.Transform.Position);
        Assert.Equal(new Vector3(0, 10, 0), b.Transform.Position);
    }

    [Fact]
    public void APauseBetweenTargetsStartsThemOneAfterTheOther()
    {
        var (player, feedback) = Feedback<PinwickFeedbackPosition>();
        var a = Target("a", new Vector3(1, 0, 0));
        var b = Target("b", new Vector3(2, 0, 0));
        feedback.AnimatePositionTargets = [a, b];
        player.PlayFeedbacks();
        Assert.True(feedback.IsMoving(0));
        Assert.False(feedback.IsMoving(1));
        // The pause is the feedback's default, which must be shorter than this quarter of a
        // second. The first target starts inside PlayFeedbacks itself, the second once the pause
        // is over.
        _world.Host.RunFor(0.25f);
        Assert.True(feedback.IsMoving(1));
    }

    /// <summary>
    /// With an initial x of 0 the whole vector is zero, so the target's own x of 5 is used and the
    /// reversed play ends there. With 0.001 the vector is no longer zero and is taken literally, so
    /// the play ends at 0.001.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(0.001f, 0.001f)]
    public void AZeroInitialPositionStandsForTheTargetsOwnAndReversedPlaysEndThere(float initialX, float endX)
    {
        var (player, feedback) = Feedback<PinwickFeedbackPosition>();
        var target = Target("t", new Vector3(5, 0, 0));
        feedback.AnimatePositionTargets = [target];
        feedback.InitialPosition = new Vector3(initialX, 0, 0);
        feedback.DestinationPosition = new Vector3(50, 0, 0);
        player.Direction = FeedbackPlayer.Directions.Backwards;
        player.PlayFeedbacks();
        _world.Host.Step();
        // A reversed play begins at the destination, x 50, so after one frame the target is still
        // above 40.
        Assert.True(target.Transform.Position.X > 40f);
        _world.Host.RunFor(0.4f);
        Assert.Equal(endX, target.Transform.Position.X);
    }

    [Fact]
    public void InInterfaceSpaceZIsZeroAndATargetWithoutARectangleIsLeftAlone()
    {
        var (player, feedback) = Feedback<PinwickFeedbackPosition>();
        var plain = Target("plain", new Vector3(3, 4, 5));
        var rect = RectTransform.Create("rect");
        rect.AnchoredPosition = new Vector2(7, 8);
        // Z is set to 9 so that the zero expected from GetPosition shows z being dropped, not
        // merely being zero already.
        rect.Transform.LocalPosition = rect.Transform.LocalPosition with { Z = 9 };
        feedback.Space = PinwickFeedbackPosition.Spaces.RectTransform;
        feedback.AnimatePositionTargets = [plain, rect.SceneObject];
        feedback.AnimateDurationBetweenTargets = 0f;
        feedback.DestinationPosition = new Vector3(100, 200, 300);
        Assert.Equal(new Vector3(7, 8, 0), feedback.GetPosition(rect.Transform));
        player.PlayFeedbacks();
        _world.Host.RunFor(0.4f);
        Assert.Equal(new Vector3(3, 4, 5), plain.Transform.Position);
        // Just x and y of the destination arrive; its z of 300 has no place in an anchored
        // position.
        Assert.Equal(new Vector2(100, 200), rect.AnchoredPosition);
    }

    [Fact]
    public void TheDefaultAbsoluteScalePulseGoesFromOneToTwoAndAHalfAndBack()
    {
        var (player, feedback) = Feedback<PinwickFeedbackScale>();
        var target = Target("t", Vector3.Zero);
        feedback.AnimateScaleTarget = target.Transform;
        feedback.AnimateScaleDuration = 1f;
        var xs = new List<float>();
        player.PlayFeedbacks();
        for (int i = 0; i < 70; i++)
        {
            // Sampled before the step, so the first entry is the scale straight after
            // PlayFeedbacks, before a frame has passed.
            xs.Add(target.Transform.LocalScale.X);
            _world.Host.Step();
        }
        Assert.Equal(1f, xs[0]);
        // Frames may fall on either side of the peak, so the highest sample may miss 2.5 by up to
        // 0.05 but must not pass it.
        Assert.InRange(xs.Max(), 2.45f, 2.5f);
        Assert.Equal(Vector3.One, target.Transform.LocalScale);
        Assert.False(feedback.IsAnimating);
    }

    [Fact]
    public void AReversedDestinationScaleEndsOnTheScaleItStartedFrom()
    {
        var (player, feedback) = Feedback<PinwickFeedbackScale>();
        var target = Target("t", Vector3.Zero);
        target.Transform.LocalScale = new Vector3(3f);
        feedback.Mode = PinwickFeedbackScale.Modes.ToDestination;
        feedback.AnimateScaleTarget = target.Transform;
        // Reversed, the motion runs from the destination back to the scale of 3 the target had at
        // the start. The normal play afterwards sets out from that 3 and ends on the default
        // destination of 0.5.
        feedback.Timing.Direction = FeedbackTiming.Directions.AlwaysReversed;
        player.PlayFeedbacks();
        _world.Host.RunFor(0.4f);
        Assert.Equal(new Vector3(3f), target.Transform.LocalScale);
        feedback.Timing.Direction = FeedbackTiming.Directions.AlwaysNormal;
        player.PlayFeedbacks();
        _world.Host.RunFor(0.4f);
        Assert.Equal(new Vector3(0.5f), target.Transform.LocalScale);
    }

    [Fact]
    public void AGuardedScaleIsNotRestartedWhileItRuns()
    {
        var (player, feedback) = Feedback<PinwickFeedbackScale>();
        var target = Target("t", Vector3.Zero);
        feedback.AnimateScaleTarget = target.Transform;
        player.PlayFeedbacks();
        _world.Host.Step(4);
        var mid = target.Transform.LocalScale;
        player.PlayFeedbacks();
        // The pulse is partway through here. A restart would put the scale back to its first value
        // at once, so an unchanged scale shows that the second play was ignored.
        Assert.Equal(mid, target.Transform.LocalScale);
        Assert.True(feedback.IsAnimating);
    }
}
