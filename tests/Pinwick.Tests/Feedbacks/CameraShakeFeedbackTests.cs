/*
 * Checks the two ways a camera shake is applied: through the main camera's brain when no target is
 * set, and directly to a target's local position otherwise. In both cases the shake must end by
 * itself and leave the exact resting value behind.
 */
using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Tests.Feedbacks;

public class CameraShakeFeedbackTests
{
    [Fact]
    public void WithoutATargetTheMainBrainIsShakenForTheDurationOnly()
    {
        var host = new HeadlessHost(0.1f);
        var cameraObj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObj.AddComponent<Camera>();
        var brain = cameraObj.AddComponent<CameraBrain>();
        new SceneObject("vcam").AddComponent<VirtualCamera>();
        var fx = new SceneObject("fx");
        var player = fx.AddComponent<FeedbackPlayer>();
        var shake = fx.AddComponent<CameraShakeFeedback>();
        shake.Amplitude = new Vector3(1f, 1f, 0f);
        shake.Duration = 0.5f;
        // Runs one frame before the play, so that the camera objects are already live when the
        // shake looks for the brain.
        host.Step();

        player.PlayFeedbacks(Vector3.Zero, 0.5f);
        host.Step(2);
        Assert.NotEqual(Vector3.Zero, brain.CurrentShake);
        // Intensity 0.5 scales an amplitude of 1 on two axes, so the offset is at most 0.5 × √2,
        // about 0.71; Z has no amplitude and stays at zero.
        Assert.InRange(brain.CurrentShake.Length(), 0f, 0.5f * MathF.Sqrt(2f));
        Assert.Equal(0f, brain.CurrentShake.Z);
        host.RunFor(0.5f);
        Assert.Equal(Vector3.Zero, brain.CurrentShake);
        Assert.Equal(Vector3.Zero, cameraObj.Transform.Position);
    }

    [Fact]
    public void ShakenTargetReturnsToItsPlaceWhenTheShakeEnds()
    {
        var host = new HeadlessHost(0.1f);
        var target = new SceneObject("rig").Transform;
        target.LocalPosition = new Vector3(1f, 2f, 3f);
        var player = new SceneObject("fx").AddComponent<FeedbackPlayer>();
        var shake = player.SceneObject.AddComponent<CameraShakeFeedback>();
        shake.ShakeTarget = target;
        player.PlayFeedbacks();
        host.Step();
        // Played again while the target is displaced: the resting place must remain the one from
        // before the first play, not the shaken position.
        player.PlayFeedbacks();
        host.Step();
        Assert.NotEqual(new Vector3(1f, 2f, 3f), target.LocalPosition);
        host.RunFor(0.4f);
        Assert.Equal(new Vector3(1f, 2f, 3f), target.LocalPosition);
    }
}
