using System.Numerics;
using Pinwick.Engine;

namespace Pinwick.Tests.Screens;

/// <summary>A feedback that only counts its plays.</summary>
internal sealed class CountingFeedback : Feedback
{
    public int Plays;

    protected override void OnPlay(Vector3 position, float intensity) => Plays++;

    /// <summary>A player on a new object under <paramref name="parent"/> with one counting feedback.</summary>
    public static CountingFeedback OnNewPlayer(string name, Transform? parent, out FeedbackPlayer player)
    {
        var obj = new SceneObject(name, parent);
        player = obj.AddComponent<FeedbackPlayer>();
        return obj.AddComponent<CountingFeedback>();
    }
}
