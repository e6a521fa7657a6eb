/*
 * Builds two gate halves side by side across the platform and wires them to one Gate on the given
 * transform. For each half, the private Side method takes the visible model and its label from
 * GateModel, then adds a separate trigger object, a glow and a collect pulse, which Build stores
 * in the matching left or right fields. Both triggers share one tag and one Gate; their object
 * names differ.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>A gate pair across the platform: the left and right sides, each a tagged trigger with its label and glow.</summary>
public static class GatePrefab
{
    public static Gate Build(Transform at, int left, int right)
    {
        var gate = at.SceneObject.AddComponent<Gate>();
        gate.m_LeftGateIncreaseValue = left;
        gate.m_RightGateIncreaseValue = right;
        gate.m_PositiveColor = Palette.Positive.WithAlpha(1f);
        gate.m_NegativeColor = Palette.Negative.WithAlpha(1f);
        // Each half spans half the platform and is centred half its own width from the middle: on
        // a platform 10 wide, width is 5 and the centres are -2.5 and 2.5.
        float width = TrackScenery.PlatformWidth * 0.5f;
        gate.m_LeftGateText = Side(at, gate, CollisionChecker.LeftGateName, -width * 0.5f, width, left, out var leftGlow, out var leftFx);
        gate.m_RightGateText = Side(at, gate, CollisionChecker.RightGateName, width * 0.5f, width, right, out var rightGlow, out var rightFx);
        gate.m_LeftGlowFx = leftGlow;
        gate.m_RightGlowFx = rightGlow;
        gate.m_LeftGateCollectFeedbacks = leftFx;
        gate.m_RightGateCollectFeedbacks = rightFx;
        return gate;
    }

    private static WorldLabel Side(Transform at, Gate gate, string name, float x, float width, int value, out GlowBillboard glow, out FeedbackPlayer collect)
    {
        var label = GateModel.Side(at, name, x, width, value);
        // The trigger object carries the bare CollisionChecker name, while the model, glow and
        // effect add a suffix to it, so the exact name belongs to the trigger alone.
        var collider = new SceneObject(name, at);
        collider.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        Shapes.Trigger(collider, CollisionChecker.GateTag, new Vector3(0f, GateModel.Height * 0.5f, 0f), new Vector3(width - 0.1f, GateModel.Height, 0.6f), gate);
        glow = Shapes.Glow(at, name + "Glow", new Vector3(x, GateModel.Height * 0.5f, 0.3f), width * 0.8f, Color.White);
        glow.Intensity = 0.6f;
        collect = Shapes.Pulse(at, name + "CollectFx", label.Transform, 1.4f, 0.3f);
        // Zero takes the minus branch, as it does in GateModel, so the sound agrees with the panel
        // and its marks.
        if (value > 0) TrackSounds.GatePlus(collect);
        else TrackSounds.GateMinus(collect);
        return label;
    }
}
