/*
 * Runs an Animator on a small two-object rig and checks which state it is in and what pose it
 * writes. The stepped tests create the host first, build a controller from parameters, states and
 * transitions, then step at 50 steps a second and read back the state name and transforms.
 * Parameters set on the animator take effect at the next step, when transitions are tested. A
 * transition with a null source is not tied to one starting state.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Tests.Motion;

public class AnimatorTests
{
    /// <summary>
    /// Pose entries find their object by path from the animator's object: "Model" is the child made
    /// here, and an empty path is the root itself. The child's name must therefore match the
    /// entries used in the tests.
    /// </summary>
    private static Animator Rig(AnimatorController controller, out Transform model)
    {
        var root = new SceneObject("runner");
        model = new SceneObject("Model", root.Transform).Transform;
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    [Fact]
    public void ATriggerMovesToItsStateBlendingThePoseAndIsUsedUp()
    {
        var host = new HeadlessHost(1f / 50f);
        var controller = new AnimatorController()
            .AddParameter("TicketPose", AnimatorParameter.Kinds.Trigger)
            .AddState("Idle", AnimationClip.Pose(new PoseEntry("Model", Position: Vector3.Zero)))
            .AddState("Ticket", AnimationClip.Pose(PoseEntry.Euler("Model", new Vector3(0, 2, 0), new Vector3(0, 90, 0))));
        // A duration of 0.4 seconds is 20 steps of 1/50, so ten steps after the start the blend is
        // halfway.
        controller.AddTransition(new AnimatorTransition(null, "Ticket", [AnimatorCondition.IsSet("TicketPose")], Duration: 0.4f));
        var animator = Rig(controller, out var model);
        var entered = new List<string>();
        animator.StateEntered += (_, s) => entered.Add(s);

        host.Step();
        Assert.Equal("Idle", animator.CurrentStateName);
        animator.SetTrigger("TicketPose");
        // The step that sees the trigger starts the blend and consumes the trigger but adds no
        // blend time, which is why exactly ten more steps reach the middle.
        host.Step();
        Assert.Equal("Ticket", animator.CurrentStateName);
        Assert.True(animator.IsInTransition);
        Assert.False(animator.GetTrigger("TicketPose"));

        host.Step(10);
        Assert.Equal(1f, model.LocalPosition.Y, 3);
        // Idle drives no rotation, so the angle blends from the model's own unrotated start
        // towards 90.
        Assert.Equal(45f, model.LocalEulerAngles.Y, 0.1f);
        host.Step(10);
        Assert.False(animator.IsInTransition);
        Assert.Equal(new Vector3(0, 2, 0), model.LocalPosition);
        // A further second shows that the used trigger does not enter Ticket again, although the
        // transition has no fixed source.
        host.RunFor(1f);
        Assert.Equal(["Idle", "Ticket"], entered);
    }

    [Fact]
    public void AnIntegerPicksTheStateAndALoopingClipWraps()
    {
        var host = new HeadlessHost(1f / 50f);
        var spin = new AnimationClip(loop: true,
            (0f, [new PoseEntry("Model", Position: Vector3.Zero)]),
            (0.5f, [new PoseEntry("Model", Position: Vector3.UnitX)]),
            (1f, [new PoseEntry("Model", Position: Vector3.Zero)]));
        var controller = new AnimatorController()
            .AddParameter("Index", AnimatorParameter.Kinds.Int)
            .AddState("Idle", AnimationClip.Pose(new PoseEntry("Model", Scale: Vector3.One)))
            .AddState("Spin", spin)
            .AddState("End", AnimationClip.Pose(new PoseEntry("Model", Position: new Vector3(0, 0, 5))));
        controller
            .AddTransition(new AnimatorTransition(null, "Idle", [AnimatorCondition.IntEquals("Index", 0)], 0f))
            .AddTransition(new AnimatorTransition(null, "Spin", [AnimatorCondition.IntEquals("Index", 1)], 0f))
            .AddTransition(new AnimatorTransition(null, "End", [AnimatorCondition.IntEquals("Index", 2)], 0f));
        var animator = Rig(controller, out var model);

        host.Step(3);
        Assert.Equal("Idle", animator.CurrentStateName);
        animator.SetInteger("Index", 1);
        Assert.Equal(1, animator.GetInteger("Index"));
        host.Step();
        Assert.Equal("Spin", animator.CurrentStateName);
        // 70 steps are 1.4 seconds, which wraps to 0.4 in the one-second clip; 0.4 / 0.5 of the
        // way to X = 1 gives 0.8. Index is still 1 throughout, so the result also shows that a
        // transition into the current state does not restart its clip.
        host.Step(70);
        Assert.Equal(0.8f, model.LocalPosition.X, 3);
        Assert.Equal("Spin", animator.CurrentStateName);

        animator.SetInteger("Index", 2);
        // With zero duration the new pose applies in full on the switching step, so nothing of
        // Spin's X remains.
        host.Step();
        Assert.Equal("End", animator.CurrentStateName);
        Assert.Equal(new Vector3(0, 0, 5), model.LocalPosition);
    }

    [Fact]
    public void ExitTimeWaitsForTheClipAndUnknownNamesAreWarnedAndIgnored()
    {
        var host = new HeadlessHost(1f / 50f);
        var warnings = new List<string>();
        Log.MessageLogged += e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); };
        var pop = new AnimationClip(false,
            (0f, [new PoseEntry("", Scale: Vector3.One)]),
            (0.4f, [new PoseEntry("", Scale: new Vector3(2, 2, 2))]));
        var controller = new AnimatorController()
            .AddParameter("Speed", AnimatorParameter.Kinds.Float)
            .AddState("Pop", pop)
            .AddState("Rest", AnimationClip.Pose(new PoseEntry("", Scale: new Vector3(3, 3, 3))));
        // ExitTime counts in clip lengths, not seconds: 1 means the end of the 0.4-second Pop
        // clip. The condition list is empty, so the transition waits for nothing else; Pop still
        // holds at 0.3 seconds and Rest is reached by 0.5.
        controller.AddTransition(new AnimatorTransition("Pop", "Rest", [], 0f) { ExitTime = 1f });
        var animator = Rig(controller, out _);

        host.RunFor(0.3f);
        Assert.Equal("Pop", animator.CurrentStateName);
        host.RunFor(0.2f);
        Assert.Equal("Rest", animator.CurrentStateName);
        Assert.Equal(new Vector3(3, 3, 3), animator.Transform.LocalScale);

        animator.SetTrigger("Missing");
        // Speed exists but as a Float, so setting it as an integer warns and leaves it at 0. With
        // the unknown trigger that makes the two warnings counted below; reading the float adds
        // none.
        animator.SetInteger("Speed", 3);
        Assert.Equal(0f, animator.GetFloat("Speed"));
        Assert.Equal(2, warnings.Count);
        // State names are checked when the transition is added, not when it runs.
        Assert.Throws<ArgumentException>(() => controller.AddTransition(new AnimatorTransition(null, "Nowhere", [])));
    }

    /// <summary>
    /// The check runs in the clip's constructor, so a mismatched clip never reaches a controller.
    /// </summary>
    [Fact]
    public void APoseSequenceMustDriveTheSameChannelsThroughout() =>
        Assert.Throws<ArgumentException>(() => new AnimationClip(false,
            (0f, [new PoseEntry("Model", Position: Vector3.Zero)]),
            (1f, [new PoseEntry("Model", Scale: Vector3.One)])));
}
