/*
 * Checks a rotation feedback driven by a feedback player on a headless host with frames of 0.1 s.
 * Make wires host, player, feedback and wheel into a Rig. The tests then play, advance simulated
 * time with RunFor or Step, and read the wheel's yaw in degrees. The expected angles follow from
 * linear progress between start and end, such as 45 degrees halfway to 90. Spinner covers the
 * other route, where a component aims the feedback of a player put together inside World.Build.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Tests.Feedbacks;

public class RotationFeedbackTests
{
    private const float Frame = 0.1f;

    private sealed record Rig(HeadlessHost Host, FeedbackPlayer Player, RotationFeedback Rotation, Transform Wheel);

    /// <summary>A player and a rotation feedback on one object turning a separate wheel about Y, set up by code.</summary>
    private static Rig Make(float endAngle = 90f, float duration = 1f)
    {
        var host = new HeadlessHost(Frame);
        var wheel = new SceneObject("wheel").Transform;
        var obj = new SceneObject("fx");
        var player = obj.AddComponent<FeedbackPlayer>();
        var rotation = obj.AddComponent<RotationFeedback>();
        player.Initialise();
        rotation.AnimateRotationTarget = wheel;
        rotation.EndAngle = endAngle;
        rotation.FeedbackDuration = duration;
        // One frame passes before the rig is handed out, so first-frame work is over before a test
        // plays or changes settings.
        host.Step();
        return new Rig(host, player, rotation, wheel);
    }

    /// <summary>
    /// Yaw is read back from a quaternion, so whole turns are lost and negative angles come out
    /// wrapped: -45 reads as 315.
    /// </summary>
    private static float YawOf(Transform t) => MathUtil.ToEuler(t.LocalRotation).Y;

    [Fact]
    public void ReachesTheEndAngleAtTheDurationAndNotBefore()
    {
        var rig = Make(endAngle: 90f, duration: 1f);
        rig.Player.PlayFeedbacks();
        Assert.True(rig.Player.IsPlaying);
        rig.Host.RunFor(0.5f);
        Assert.Equal(45f, YawOf(rig.Wheel), 2);
        rig.Host.RunFor(0.4f);
        // At 0.9 s linear progress gives 81 degrees, so a feedback that snaps to its end too early
        // fails here.
        Assert.True(YawOf(rig.Wheel) < 89.9f);
        rig.Host.RunFor(0.1f);
        Assert.Equal(90f, YawOf(rig.Wheel), 2);
        // Two spare frames let the player register the end, and show that the wheel holds its
        // final angle afterwards.
        rig.Host.Step(2);
        Assert.False(rig.Player.IsPlaying);
        Assert.Equal(90f, YawOf(rig.Wheel), 2);
    }

    [Fact]
    public void EndAngleBeyondOneTurnIsReachedInFull()
    {
        var rig = Make(endAngle: -1125f, duration: 2f);
        rig.Player.PlayFeedbacks();
        rig.Host.RunFor(2.2f);
        // -1125 is three full turns back plus 45 degrees, which reads as 315.
        Assert.Equal(360f - 45f, YawOf(rig.Wheel), 2);
        // The yaw alone can't tell -45 from -1125, so the unwrapped angle at full progress is
        // checked as well.
        Assert.Equal(-1125f, rig.Rotation.AngleAt(1f));
    }

    [Fact]
    public void StopLeavesTheTargetMidWayAndResetRestoresIt()
    {
        var rig = Make(endAngle: 90f, duration: 1f);
        rig.Player.PlayFeedbacks();
        rig.Host.RunFor(0.5f);
        rig.Player.StopFeedbacks();
        Assert.False(rig.Player.IsPlaying);
        // The extra second would carry a feedback that was still running to 90, so 45 proves that
        // the stop really halted it.
        rig.Host.RunFor(1f);
        Assert.Equal(45f, YawOf(rig.Wheel), 2);
        rig.Player.ResetFeedbacks();
        Assert.Equal(0f, YawOf(rig.Wheel), 2);
    }

    [Fact]
    public void BackwardsPlayerRunsFromTheEndToTheStart()
    {
        var rig = Make(endAngle: 90f, duration: 1f);
        rig.Player.Direction = FeedbackPlayer.Directions.Backwards;
        rig.Player.PlayFeedbacks();
        // No frame has run yet: playing backwards must put the wheel at the end angle within the
        // call itself.
        Assert.Equal(90f, YawOf(rig.Wheel), 2);
        rig.Host.RunFor(0.3f);
        // After 0.3 of the way back, 90 * (1 - 0.3) = 63 degrees remain.
        Assert.Equal(63f, YawOf(rig.Wheel), 2);
        rig.Host.RunFor(1f);
        Assert.Equal(0f, YawOf(rig.Wheel), 2);
    }

    [Theory]
    [InlineData(2f, 1f, 2f)]
    [InlineData(0.6f, 1f, 0.6f)]
    public void TimeMultiplierScalesTheDuration(float multiplier, float duration, float expectedSeconds)
    {
        var rig = Make(endAngle: 90f, duration: duration);
        rig.Rotation.TimeMultiplier = multiplier;
        // The multiplier is set after the rig was initialised, so the total must reflect its
        // current value: 1 s * 0.6 gives 0.6 s.
        Assert.Equal(expectedSeconds, rig.Player.TotalDuration, 4);
        rig.Player.PlayFeedbacks();
        rig.Host.RunFor(expectedSeconds / 2f);
        Assert.Equal(45f, YawOf(rig.Wheel), 2);
        rig.Host.RunFor(expectedSeconds / 2f);
        Assert.Equal(90f, YawOf(rig.Wheel), 2);
    }

    [Theory]
    [InlineData(FeedbackTiming.TimeScales.Scaled, 22.5f)]
    [InlineData(FeedbackTiming.TimeScales.Unscaled, 45f)]
    public void UnscaledTimingIgnoresTheTimeScale(FeedbackTiming.TimeScales clock, float expectedAfterHalfSecond)
    {
        var rig = Make(endAngle: 90f, duration: 1f);
        rig.Rotation.Timing.TimeScale = clock;
        GameTime.TimeScale = 0.5f;
        rig.Player.PlayFeedbacks();
        // RunFor counts unscaled time. At half speed, 0.5 s gives the scaled clock 0.25 s, hence
        // 22.5 degrees, while the unscaled one reaches 45.
        rig.Host.RunFor(0.5f);
        Assert.Equal(expectedAfterHalfSecond, YawOf(rig.Wheel), 2);
    }

    [Fact]
    public void InitialDelayHoldsTheStartAndCountsInTheTotalDuration()
    {
        var rig = Make(endAngle: 90f, duration: 1f);
        rig.Rotation.Timing.InitialDelay = 0.5f;
        Assert.Equal(1.5f, rig.Player.TotalDuration, 4);
        rig.Player.PlayFeedbacks();
        // 0.4 s is still inside the 0.5 s delay: the wheel rests, yet the player already counts as
        // playing.
        rig.Host.RunFor(0.4f);
        Assert.Equal(0f, YawOf(rig.Wheel), 2);
        Assert.True(rig.Player.IsPlaying);
        // This brings the run to 1.6 s, just past the 0.5 s delay plus 1 s of turning.
        rig.Host.RunFor(1.2f);
        Assert.Equal(90f, YawOf(rig.Wheel), 2);
    }

    [Fact]
    public void AbsoluteReplaysStartOverWhileAdditiveOnesAccumulate()
    {
        var rig = Make(endAngle: 30f, duration: 0.2f);
        rig.Player.PlayFeedbacks();
        rig.Host.RunFor(0.5f);
        rig.Player.PlayFeedbacks();
        rig.Host.RunFor(0.5f);
        // The second absolute play starts from 0 again and ends at 30, not at 60.
        Assert.Equal(30f, YawOf(rig.Wheel), 2);

        rig.Rotation.Mode = RotationFeedback.Modes.Additive;
        rig.Player.PlayFeedbacks();
        rig.Host.RunFor(0.5f);
        // Additive mode starts from the 30 degrees already reached and adds another 30.
        Assert.Equal(60f, YawOf(rig.Wheel), 2);
    }

    /// <summary>Finds the rotation as the first feedback of its player before any play and aims it, as a spinning wheel does.</summary>
    private sealed class Spinner : Behaviour
    {
        public FeedbackPlayer? SpinStart;
        public Transform? Wheel;

        protected internal override void OnBeforeFirstFrame()
        {
            // The cast relies on the rotation being the first feedback added to the player's
            // object, and on the player having filled its list before this hook runs.
            var rotation = (RotationFeedback)SpinStart!.Feedbacks[0];
            rotation.AnimateRotationTarget = Wheel;
            rotation.FeedbackDuration = 3f;
        }

        /// <summary>
        /// Turns the wheel backwards by three full turns plus the stop angle: 45 gives -(45 + 1080)
        /// = -1125, which reads as a yaw of 315. The target must have been set by the first-frame
        /// hook.
        /// </summary>
        public void Spin(float stopAngle)
        {
            ((RotationFeedback)SpinStart!.Feedbacks[0]).EndAngle = -(stopAngle + 3 * 360f);
            SpinStart.PlayFeedbacks();
        }
    }

    [Fact]
    public void CodeCanAimTheFirstFeedbackOfABuiltPlayerBeforePlaying()
    {
        var host = new HeadlessHost(Frame);
        Spinner spinner = null!;
        // Spinner gets its references after it is added, and its first-frame hook dereferences
        // SpinStart, so the hook must not run until this wiring is complete.
        World.Build(() =>
        {
            var fx = new SceneObject("spin-start");
            var player = fx.AddComponent<FeedbackPlayer>();
            fx.AddComponent<RotationFeedback>();
            fx.AddComponent<SetActiveFeedback>();
            spinner = new SceneObject("wheel-root").AddComponent<Spinner>();
            spinner.SpinStart = player;
            spinner.Wheel = new SceneObject("wheel").Transform;
        });
        host.Step();
        spinner.Spin(45f);
        // The hook set a duration of 3 s, so the player must still be busy at 2.9 s and finished
        // at 3.0 s.
        host.RunFor(2.9f);
        Assert.True(spinner.SpinStart!.IsPlaying);
        host.RunFor(0.1f);
        Assert.False(spinner.SpinStart.IsPlaying);
        Assert.Equal(315f, YawOf(spinner.Wheel!), 2);
    }

    [Fact]
    public void InactiveFeedbackDoesNothing()
    {
        var rig = Make();
        rig.Rotation.Active = false;
        rig.Player.PlayFeedbacks();
        // With its one feedback inactive, the player has nothing to run and must not report itself
        // as playing, even right after the call.
        Assert.False(rig.Player.IsPlaying);
        rig.Host.RunFor(1.5f);
        Assert.Equal(Quaternion.Identity, rig.Wheel.LocalRotation);
    }
}
