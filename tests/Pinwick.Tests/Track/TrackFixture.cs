using System.Numerics;
using Pinwick.Controllers;
using Pinwick.Engine;
using Pinwick.Game;
using Pinwick.Tests.Flow;

namespace Pinwick.Tests.Track;

/// <summary>
/// Boots the game, plays Level_1 and holds its runner still near the start, with an empty stack, so a test can
/// give it tickets and put track objects in front of it.
/// </summary>
internal sealed class TrackFixture : IDisposable
{
    public const float Frame = 1f / 50f;

    public TrackFixture()
    {
        Flow = new FlowFixture(frameTime: Frame);
        Flow.PlayLevel();
        Runner = LevelManager.Instance!.m_PlayerController!;
        Runner.SetSpeed(0f);
        foreach (var t in Runner.m_Tickets.ToArray()) Runner.RemoveTicket(t);
        Host.Step();
    }

    public FlowFixture Flow { get; }

    public HeadlessHost Host => Flow.Host;

    public PlayerController Runner { get; }

    /// <summary>Gives the runner <paramref name="count"/> tickets and lets the chain settle in front of it.</summary>
    public void Give(int count)
    {
        Runner.MultipleIncreaseTicket(count);
        Host.RunFor(1f);
    }

    /// <summary>An empty object in the level scene at a world position.</summary>
    public static Transform At(Vector3 position)
    {
        var obj = new SceneObject("TestObject");
        obj.Transform.Position = position;
        return obj.Transform;
    }

    /// <summary>Builds a track object with its prefab inside one build, so its authored fields are set first.</summary>
    public static T Make<T>(Vector3 position, Func<Transform, T> build)
    {
        T made = default!;
        World.Build(() => made = build(At(position)));
        return made;
    }

    public void Dispose() => Flow.Dispose();
}
