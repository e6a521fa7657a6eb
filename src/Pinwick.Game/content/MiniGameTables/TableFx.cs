using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Content;

/// <summary>The small authored effects of the mini-game tables: pulses, pops, shrinks and labels that appear.</summary>
public static class TableFx
{
    /// <summary>A feedback player on its own child object; the feedbacks added to that object join it.</summary>
    public static FeedbackPlayer Player(Transform parent, string name) => new SceneObject(name, parent).AddComponent<FeedbackPlayer>();

    /// <summary>Scales <paramref name="target"/> by the curve's share of <paramref name="to"/> (relative to its rest size).</summary>
    public static FeedbackPlayer Scale(Transform parent, string name, Transform target, Vector3 from, Vector3 to, float duration, AnimationCurve curve)
    {
        var player = Player(parent, name);
        var scale = player.SceneObject.AddComponent<ScaleFeedback>();
        scale.AnimateScaleTarget = target;
        scale.StartScale = from;
        scale.EndScale = to;
        scale.AnimateScaleDuration = duration;
        scale.Curve = curve;
        return player;
    }

    /// <summary>A quick swell and return of <paramref name="target"/>.</summary>
    public static FeedbackPlayer Pulse(Transform parent, string name, Transform target, float size = 1.3f, float duration = 0.25f) =>
        Scale(parent, name, target, Vector3.One, new Vector3(size), duration, AnimationCurve.FromPoints((0f, 0f), (0.5f, 1f), (1f, 0f)));

    /// <summary>Grows <paramref name="target"/> from nothing to its size.</summary>
    public static FeedbackPlayer Pop(Transform parent, string name, Transform target, float duration = 0.2f) =>
        Scale(parent, name, target, Vector3.Zero, Vector3.One, duration, AnimationCurve.Linear(0f, 0f, 1f, 1f));

    /// <summary>Shrinks <paramref name="target"/> to nothing.</summary>
    public static FeedbackPlayer Shrink(Transform parent, string name, Transform target, float duration = 0.3f) =>
        Scale(parent, name, target, Vector3.One, Vector3.Zero, duration, AnimationCurve.Linear(0f, 0f, 1f, 1f));

    /// <summary>A hidden label that the returned player shows.</summary>
    public static FeedbackPlayer Banner(Transform parent, string name, Vector3 position, string text, Color color)
    {
        var label = Shapes.Label(parent, name + "Label", position, text, 1.1f, color);
        label.SceneObject.SetActive(false);
        var player = Player(parent, name);
        var show = player.SceneObject.AddComponent<SetActiveFeedback>();
        show.TargetObject = label.SceneObject;
        show.StateOnPlay = SetActiveFeedback.States.SetActive;
        return player;
    }
}
