using System.Numerics;
using Pinwick.Engine;
using Pinwick.UI;

namespace Pinwick.Content.Screens;

/// <summary>The match-start tutorial: a hint on a dark pill and the hand that acts the gesture out below it, touch-through.</summary>
public static class TutorialPrefab
{
    public static SceneObject Build(Transform overlay)
    {
        var root = UiKit.Stretch("SwipeTutorial", overlay);
        var pill = UiKit.Image("HintPill", root.Transform, new Vector2(0f, -330f), new Vector2(900f, 140f), UiPalette.Ink.WithAlpha(0.78f), Icons.Rounded);
        pill.RaycastTarget = false;
        var hint = UiKit.Label("Hint", pill.Transform, Vector2.Zero, new Vector2(860f, 120f), SwipeTutorial.DefaultHint(SwipeTutorial.Gesture.SwipeUp), 62f);
        var hand = UiKit.Icon("Hand", root.Transform, new Vector2(0f, -720f), 230f, Icons.Hand);
        var tutorial = root.SceneObject.AddComponent<SwipeTutorial>();
        tutorial.m_Hand = hand.RectTransform;
        tutorial.m_HandImage = hand;
        tutorial.m_Hint = hint;
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}
