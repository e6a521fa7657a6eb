/*
 * Builds an obstacle whose Obstacle component, trigger and optional mover all sit on one child,
 * "Moving", so the block and the area that registers a hit move together while the given transform
 * stays put. The motion chooses the shape and the mover's settings.
 */
using System.Numerics;
using Pinwick.Engine;
using Pinwick.Game;

namespace Pinwick.Content;

/// <summary>Obstacles at the chain's height: a low wall, a block sliding across, or a bar spinning on a hub.</summary>
public static class ObstaclePrefab
{
    public static Obstacle Build(Transform at, ObstacleMotion motion, float width, bool once)
    {
        var part = Shapes.Point(at, "Moving", Vector3.Zero);
        var obstacle = part.SceneObject.AddComponent<Obstacle>();
        obstacle.m_ImpactDeactive = once;
        Vector3 size = motion == ObstacleMotion.Rotating ? new(width, 0.6f, 0.6f) : new(width, 1.7f, 0.9f);
        if (motion == ObstacleMotion.Rotating)
        {
            // The hub goes on the fixed transform, not on the moving part, so it stays still while
            // the bar turns.
            ObstacleModel.Hub(at);
            // Block stands on its parent's y = 0 and the bar is 0.6 high, so starting 0.3 lower
            // centres it on the chain's height.
            var bar = Shapes.Point(part, "Bar", new Vector3(0f, Prefabs.ChainHeight - 0.3f, 0f));
            ObstacleModel.Block(bar, size);
            // The trigger is 1.2 high, twice the visible bar, and reaches 0.6 above and below the
            // chain's height.
            Shapes.Trigger(part.SceneObject, CollisionChecker.ObstacleTag, new Vector3(0f, Prefabs.ChainHeight, 0f), size with { Y = 1.2f }, obstacle);
        }
        else
        {
            ObstacleModel.Block(part, size);
            Shapes.Trigger(part.SceneObject, CollisionChecker.ObstacleTag, new Vector3(0f, size.Y * 0.5f, 0f), size, obstacle);
        }
        if (motion != ObstacleMotion.Static) AddMover(part, motion);
        obstacle.m_ImpactFeedbacks = Shapes.Pulse(at, "ImpactFx", part, 1.12f, 0.2f);
        TrackSounds.ObstacleHit(obstacle.m_ImpactFeedbacks);
        return obstacle;
    }

    private static void AddMover(Transform part, ObstacleMotion motion)
    {
        var mover = part.SceneObject.AddComponent<ObstacleMover>();
        // Build skips this method for Static; of the rest, Rotating spins and any other motion
        // slides. The amplitude is set for both kinds.
        mover.m_Kind = motion == ObstacleMotion.Rotating ? ObstacleMover.MoverKind.Spin : ObstacleMover.MoverKind.Slide;
        mover.m_Rate = motion == ObstacleMotion.Rotating ? 90f : 2.4f;
        mover.m_Amplitude = 3f;
    }
}
